namespace Torvane.Engine.Platform;

/// <summary>Settings that last as long as this object, and the base of those that are also saved.</summary>
public class MemorySettings : ISettingsStore
{
    /// <summary>Every value is a <see cref="double"/> or a <see cref="string"/>.</summary>
    protected Dictionary<string, object> Values { get; } = [];

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is double number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? (double)value : throw new ArgumentOutOfRangeException(nameof(value)));

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteAll()
    {
        Values.Clear();
        OnChanged();
    }

    protected virtual void OnChanged()
    {
    }

    private void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;

        Values[key] = value;
        OnChanged();
    }
}
