/*
 * Keeps secrets by key; callers must handle a null from a read.
 */
namespace Torvane.Engine.Platform;

/// <summary>Protected storage for secrets.</summary>
public interface ICredentialStore
{
    string? Read(string key);

    void Write(string key, string secret);

    void DeleteAll();
}
