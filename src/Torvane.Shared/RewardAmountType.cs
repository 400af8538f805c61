namespace Torvane.Shared;

/// <summary>A currency prize in one of three sizes. Indexes the table of reward amounts.</summary>
public enum RewardAmountType
{
    COINShigh,
    COINSmid,
    COINSlow,
    ORBShigh,
    ORBSmid,
    ORBSlow,
    TOKENShigh,
    TOKENSmid,
    TOKENSlow,
    GEMShigh,
    GEMSmid,
    GEMSlow,
}
