/*
 * Checks that text tables merge their files by key path, and that labels look their text up
 * through the current language. Switching the language reaches labels that already exist.
 */
namespace Tumblewick.Engine.Tests.Localisation;

public sealed class LocaliserTests : EngineTest
{
    [Fact]
    public void FilesAddUpButMayNotRepeatAKey()
    {
        var table = new TextTable([Node.Parse("Common: {Yes: Ja}"), Node.Parse("/Common/No: Nein")]);
        Assert.Equal(("Ja", "Nein"), (table.Find("/Common/Yes"), table.Find("Common/No")));
        // The nested and the slashed form name the same path, so this is a duplicate.
        Assert.Throws<ContentException>(() => new TextTable([Node.Parse("A: {B: x}"), Node.Parse("/A/B: y")]));
    }

    [Fact]
    public void ALabelFollowsTheLanguageUntilItIsGivenAValue()
    {
        var label = Create("Text: {key: /Screens/Play}").Require<Text>();
        Localiser.Switch("gm");
        Assert.Equal("Spielen", label.Value);
        label.Value = "7";
        Localiser.Switch("en");
        Assert.Equal("7", label.Value);
    }

    [Fact]
    public void AnUnknownKeyIsAnErrorEvenIfNothingIsDrawn()
    {
        Create("Text: {key: /No/Such}");
        // Taking the error here also empties the log, which Dispose requires.
        Assert.Contains("/No/Such", Assert.Single(Log.TakeErrors()));
    }
}
