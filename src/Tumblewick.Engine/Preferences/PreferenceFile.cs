using System.Text.Json;

namespace Tumblewick.Engine.Preferences;

/// <summary>The preferences file of a folder and its backup. It is only ever replaced whole, never written in place.</summary>
internal sealed class PreferenceFile(string folder, Action<string> report)
{
    private readonly string current = Path.Combine(folder, "preferences.json");
    private readonly string backup = Path.Combine(folder, "preferences.backup.json");
    private readonly string draft = Path.Combine(folder, "preferences.draft.json");

    /// <summary>
    /// The newest whole state; null when there were files but none could be read. Only the folder's owner may move a damaged
    /// file out of the way.
    /// </summary>
    public Dictionary<string, object>? Read(bool setDamagedAside)
    {
        var found = false;
        foreach (var path in new[] { current, backup }.Where(File.Exists))
        {
            found = true;
            try
            {
                return PreferenceFormat.Read(File.ReadAllBytes(path));
            }
            catch (JsonException damage)
            {
                if (setDamagedAside) SetAside(path, (damage.LineNumber ?? 0) + 1);
            }
        }
        return found ? null : [];
    }

    public void Write(Dictionary<string, object> values)
    {
        using (var stream = File.Create(draft))
        {
            stream.Write(PreferenceFormat.Write(values));
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(current)) File.Replace(draft, current, backup);
        else File.Move(draft, current);
    }

    private void SetAside(string path, long line)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
            .First(candidate => !File.Exists(candidate));
        File.Move(path, aside);
        report($"{path}:{line}: the file is damaged and has been set aside as {Path.GetFileName(aside)}; going on from the backup, if there is one.");
    }
}
