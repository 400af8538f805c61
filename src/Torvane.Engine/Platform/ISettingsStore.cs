namespace Torvane.Engine.Platform;

/// <summary>Small values that outlive the run. A value read as another kind than it was written gives the fallback.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteAll();
}
