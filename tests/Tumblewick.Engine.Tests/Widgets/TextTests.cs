using Tumblewick.Engine.Widgets.Lettering;

namespace Tumblewick.Engine.Tests.Widgets;

public sealed class TextTests : EngineTest
{
    [Theory]
    [InlineData("You only need 30<sprite=0>", "You| |only| |need| |30|<sprite=0>")]
    [InlineData("ハートが、ない。", "ハー|ト|が、|な|い。")]
    [InlineData("새 레벨\nx2", "새| |레벨|\n|x2")]
    public void LinesBreakWhereTheScriptAllows(string text, string pieces) => Assert.Equal(pieces, string.Join('|', Engine.Widgets.Lettering.Words.Of(text)));

    [Theory]
    [InlineData("Lebensenergieauffüllung")]
    [InlineData("Новые уровни открыты, играйте дальше")]
    [InlineData("新しいレベルがアンロックされました")]
    [InlineData("नए स्तर खुल गए हैं, खेलते रहें और जीतें")]
    public void ATextShrinksIntoItsBoxButNoFurtherThanItMust(string value)
    {
        var text = Create("Text: {size: 0.5, box: [2, 0.8]}").Require<Text>();
        text.Value = value;
        Assert.InRange(text.Area.Size.X, 1.4f, 2.1f);
        Assert.InRange(text.Area.Size.Y, 0.1f, 0.9f);
    }

    [Fact]
    public void AConjunctIsShapedAsOneLetter()
    {
        using Word joined = new("क्ष", "in", 0), apart = new("कष", "in", 0);
        Assert.True(joined.Width < 0.7f * apart.Width);
    }

    [Fact]
    public void ARimStandsItsThicknessOutsideTheLetters()
    {
        using var paragraph = new Paragraph("Hi 42", "en", size: 100, box: default, alignment: 0.5f, rim: 0.1f);
        var (letters, rim) = (paragraph.Outline.Bounds, paragraph.Rim!.Bounds);
        foreach (var (inside, outside) in new[] { (letters.Left, -rim.Left), (letters.Top, -rim.Top), (-letters.Right, rim.Right), (-letters.Bottom, rim.Bottom) })
            Assert.InRange(inside + outside, 9.5f, 10.5f);
    }

    [Fact]
    public void AGridCentresTheChildrenThatAreOn()
    {
        var grid = Create("{Layout: {step: [2, 1], columns: 2}, /A: , /B: {active: false}, /C: , /D: }");
        Assert.Equal([new(-1, 0.5f), new(1, 0.5f), new Vector2(0, -0.5f)], grid.Children.Where(child => child.IsOn).Select(child => child.LocalPosition));
    }
}
