using Torvane.Engine.Scenes;
using Torvane.Testing;

namespace Torvane.Engine.Tests.Scenes;

public sealed class WaitingTests : IDisposable
{
    private readonly TestWorld test = new();
    private readonly List<long> frames = [];
    private readonly Owner owner;

    public WaitingTests() => owner = test.Attach(new Owner());

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_routine_starts_inside_the_call_and_waits_in_scaled_time()
    {
        test.World.Time.Scale = 0.5f;
        owner.StartRoutine(Steps(Wait.Seconds(0), Wait.Seconds(1), Wait.Until(() => test.World.Time.Frame >= 150)));
        test.Run(3);

        Assert.Equal([0, 1, 121, 150], frames);
    }

    [Theory]
    [InlineData("disable", true, true)]
    [InlineData("hide", false, true)]
    [InlineData("destroy", false, false)]
    [InlineData("stop routines", false, true)]
    [InlineData("cancel calls", true, false)]
    [InlineData("cancel that call", true, false)]
    [InlineData("cancel a neighbour's", true, true)]
    public void What_outlives(string blow, bool routineGoesOn, bool callIsMade)
    {
        owner.StartRoutine(Steps(Wait.Seconds(1)));
        owner.CallLater(owner.Call, 1);
        Action strike = blow switch
        {
            "disable" => () => owner.Enabled = false,
            "hide" => () => owner.Node.Active = false,
            "destroy" => owner.Node.Destroy,
            "stop routines" => owner.StopRoutines,
            "cancel calls" => owner.CancelCalls,
            "cancel that call" => () => owner.CancelCall(owner.Call),
            _ => owner.Node.Attach(new Owner()).CancelCalls,
        };

        test.Step();
        strike();
        test.Run(2);

        Assert.Equal((routineGoesOn, callIsMade), (frames.Count == 2, owner.WasCalled));
    }

    [Fact]
    public void A_routine_may_throw_or_hide_its_own_node()
    {
        var thrower = owner.StartRoutine(Steps(Wait.Until(() => throw new InvalidOperationException("boom"))));
        var hider = owner.StartRoutine(Hide());
        test.Run(1);

        test.Log.ExpectError("boom");
        Assert.True(thrower.IsDone && hider.IsDone);
        Assert.False(owner.WasCalled);

        IEnumerable<Wait> Hide()
        {
            yield return Wait.NextFrame;
            owner.Node.Active = false;
            yield return Wait.NextFrame;
            owner.Call();
        }
    }

    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        frames.Add(test.World.Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(test.World.Time.Frame);
        }
    }

    private sealed class Owner : Component
    {
        public bool WasCalled { get; private set; }

        public void Call() => WasCalled = true;
    }
}
