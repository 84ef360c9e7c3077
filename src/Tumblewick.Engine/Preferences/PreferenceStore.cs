/*
 * Keeps values boxed in one dictionary and calls OnChanged after changes, the hook by which
 * FilePreferenceStore schedules its saves.
 */
namespace Tumblewick.Engine.Preferences;

/// <summary>Integers, floats and texts by key, in memory only.</summary>
public class PreferenceStore
{
    private protected Dictionary<string, object> Values { get; } = [];

    internal bool WereLost { get; private protected set; }

    internal object? Find(string key) => Values.GetValueOrDefault(key);

    internal void Set(string key, object value)
    {
        // Equals on boxed values compares the type too, so float 1 over int 1 is a change.
        if (value.Equals(Find(key))) return;
        Values[key] = value;
        OnChanged();
    }

    internal void Delete(string key)
    {
        if (Values.Remove(key)) OnChanged();
    }

    internal void DeleteAll()
    {
        Values.Clear();
        OnChanged();
    }

    private protected virtual void OnChanged()
    {
    }
}
