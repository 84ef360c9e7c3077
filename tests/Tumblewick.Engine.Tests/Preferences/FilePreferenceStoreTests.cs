/*
 * Tests the preference file through the static Prefs, as a game would use it, in a temporary
 * folder made for each test. Open builds a store on that folder and makes it the one Prefs talks
 * to; disposing the store writes its changes, so opening another afterwards shows what reached the
 * disk. Messages from every store opened this way gather in reports, which tests check for being
 * empty or holding exactly one.
 */
using System.Globalization;
using System.Text;
using Tumblewick.Engine.Preferences;

namespace Tumblewick.Engine.Tests.Preferences;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tumblewick").FullName;
    private readonly List<string> reports = [];

    private string SaveFile => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        // Puts a plain store behind Prefs before the folder goes, so that later calls do not reach
        // one tied to a deleted folder.
        Prefs.Use(new PreferenceStore());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ValuesComeBackWithTheirTypes()
    {
        using (Open())
        {
            Assert.False(Prefs.WereLost);
            Prefs.Set("int", -7);
            Prefs.Set("float", 85f);
            Prefs.Set("not a number", float.NaN);
            Prefs.Set("text", "\"名前\"\n");
            Prefs.Set("gone", 1);
            Prefs.Delete("gone");
        }

        using var store = Open();
        Assert.Equal((-7, 85f, "\"名前\"\n"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        Assert.Equal(float.NaN, Prefs.GetFloat("not a number"));
        // A number saved as a float is not found as an integer, so the fallback of 3 is returned.
        Assert.Equal(3, Prefs.GetInt("float", 3));
        Assert.False(Prefs.Has("gone"));
        Assert.Empty(reports);
    }

    [Fact]
    public void AStreamOfChangesDoesNotPutTheSaveOff()
    {
        using var store = Open();
        // Changes arrive about every 10 milliseconds, so a delay that began again at each change
        // would never run out. The store is still open at the assertion, so the file cannot come
        // from its disposal.
        for (var end = Environment.TickCount64 + 900; Environment.TickCount64 < end; Thread.Sleep(10))
        {
            Prefs.Set("coins", Prefs.GetInt("coins") + 1);
            store.SaveIfDue();
        }
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SaveFile), TimeSpan.FromSeconds(10)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\n\"integers\": {\n\"coins\": two")]
    [InlineData("{}")]
    [InlineData("""{"integers":{"coins":2},"floats":{},"te""")]
    [InlineData("""{"integers":{},"floats":{},"texts":{"name":null}}""")]
    public void ADamagedFileIsSetAsideAndTheBackupUsed(string damage)
    {
        // The second save turns the first into the backup, which is why 1 and not 2 is expected
        // once the save is damaged.
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(SaveFile, damage);

        using (Open())
        {
            Assert.Equal(1, Prefs.GetInt("coins"));
            Prefs.Set("coins", 3);
        }

        Assert.Equal(damage, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "*damaged*"))));
        // The report starts with the path and the line where reading failed, here the last line:
        // the damage with two line breaks gives 3.
        Assert.StartsWith($"{SaveFile}:{damage.Count('\n') + 1}: ", Assert.Single(reports));
        Assert.Equal(3, SavedCoins());
    }

    [Fact]
    public void ASaveThatAnEditorGaveAByteOrderMarkIsRead()
    {
        SaveCoins(2);
        File.WriteAllText(SaveFile, File.ReadAllText(SaveFile), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(2, SavedCoins());
        Assert.Empty(reports);
        Assert.Empty(Directory.GetFiles(folder, "*damaged*"));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void ASaveIsLostOnlyWhenNoneOfItsFilesCanBeRead(bool damageSave, bool damageBackup, bool isLost)
    {
        SaveCoins(1);
        SaveCoins(2);
        if (damageSave)
            File.WriteAllText(SaveFile, "{");
        if (damageBackup)
            File.WriteAllText(Path.Combine(folder, "preferences.backup.json"), "");

        // An intact save gives 2, a damaged one falls back to the backup's 1, and only when both
        // are damaged do values start from 0 and count as lost.
        using (Open())
            Assert.Equal((isLost, isLost ? 0 : damageSave ? 1 : 2), (Prefs.WereLost, Prefs.GetInt("coins")));
    }

    [Theory]
    [InlineData("preferences.draft.json")]
    [InlineData("in-use.lock")]
    public void AFolderThatCannotBeWrittenGivesOneMessageAndPlayGoesOn(string blocked)
    {
        // Permissions would not stop root; a folder in a file's place stops everyone.
        Directory.CreateDirectory(Path.Combine(folder, blocked));
        using var store = Open();
        // Three failing saves must give one report between them, while the values stay readable in
        // memory.
        for (var coins = 1; coins <= 3; coins++)
        {
            Prefs.Set("coins", coins);
            store.SaveNow();
        }

        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.Contains(folder, Assert.Single(reports));
    }

    [Fact]
    public void ASecondCopyReadsButDoesNotClobberTheFirst()
    {
        using (var first = Open())
        {
            Prefs.Set("coins", 1);
            first.SaveNow();
            // Opened while the first still holds the folder, and now the store behind Prefs, so
            // the 99 goes to it and must not reach the file when it is disposed.
            using var second = Open();
            Assert.Equal(1, Prefs.GetInt("coins"));
            Prefs.Set("coins", 99);
        }

        Assert.Contains("Another copy", Assert.Single(reports));
        Assert.Equal(1, SavedCoins());
    }

    /// <summary>Set TUMBLEWICK_KILLS for a longer run.</summary>
    [Fact]
    public void AProcessKilledWhileSavingLeavesTheOldStateOrTheNew()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("TUMBLEWICK_KILLS") ?? "12", CultureInfo.InvariantCulture);
        for (var round = 0; round < kills; round++)
        {
            using var process = SavingProcess.Start(folder);
            var firstLine = process.StandardOutput.ReadLine();
            // Moves the kill through the save cycle: 0, 3, 6 and so on up to 33 milliseconds in
            // twelve rounds, and other offsets in longer runs as the remainder wraps.
            Thread.Sleep(round * 3 % 37);
            process.Kill();
            process.WaitForExit();
            var lastSaved = int.Parse($"{firstLine}\n{process.StandardOutput.ReadToEnd()}".Trim().Split('\n')[^1], CultureInfo.InvariantCulture);

            using var store = Open();
            var generations = Enumerable.Range(0, SavingProcess.Keys).Select(key => Prefs.GetInt($"key{key}")).Distinct();
            // Each save gives all keys one number, so two distinct values would mean a
            // half-written state. The process prints a number only after saving it, so a kill
            // between the two leaves the file one ahead of the last line.
            Assert.InRange(Assert.Single(generations), lastSaved, lastSaved + 1);
            Assert.Empty(reports);
        }
    }

    private FilePreferenceStore Open()
    {
        var store = new FilePreferenceStore(folder, reports.Add);
        Prefs.Use(store);
        return store;
    }

    private void SaveCoins(int coins)
    {
        using (Open()) Prefs.Set("coins", coins);
    }

    private int SavedCoins()
    {
        using (Open()) return Prefs.GetInt("coins");
    }
}
