/*
 * Tests how text is cut into pieces, wrapped, balanced and shrunk, how letters and their rim are
 * shaped, and how a grid and a key fit their contents. The wrapping tests build a Paragraph
 * directly through Wrapped, at size 100, and read its lines and widths. The others create
 * components from YAML and read the sizes and places that result. Paragraphs and words are
 * disposed of by the test that makes them.
 */
using Tumblewick.Engine.Widgets.Lettering;

namespace Tumblewick.Engine.Tests.Widgets;

/// <summary>
/// In the expected pieces an ordinary space is a piece of its own, as in "You| |only", while a
/// no-break space stays inside its word. Spaces before a closing mark do not part it from the text,
/// so "( ok ) !" is one piece.
/// </summary>
public sealed class TextTests : EngineTest
{
    // Between the pieces a line may break; inside one it may not, nor where a piece holds on to the one before (+).
    [Theory]
    [InlineData("You only need 30<sprite=0>", "You| |only| |need| |30+<sprite=0>")]
    [InlineData("새 레벨\nx2", "새| |레벨|\n|x2")]
    [InlineData("クリア！冒険を進めて", "クリア！|冒|険|を|進|め|て")]
    [InlineData("次のアップデートで登場します。", "次|の|アップデート|で|登|場|し|ま|す。")]
    [InlineData("30コインもらえます", "30コイン|も|ら|え|ま|す")]
    [InlineData("「ちょっと」待ってください。", "「ちょっ|と」|待っ|て|く|だ|さ|い。")]
    [InlineData("ハートが、ない…", "ハート|が、|な|い…")]
    [InlineData("새 레벨을 잠금 해제했습니다!", "새| |레벨을| |잠금| |해제했습니다!")]
    [InlineData("नए स्तर खुल गए हैं। क्षमा करें", "नए| |स्तर| |खुल| |गए| |हैं।| |क्षमा| |करें")]
    [InlineData("Уровень 001: «Пещера» — ура! (из-за)", "Уровень| |001:| |«Пещера»| |—| |ура!| |(из-|за)")]
    [InlineData("Đang mặc 100%, x2", "Đang| |mặc| |100%,| |x2")]
    [InlineData("Niveau\u00A0001 ( ok ) !", "Niveau\u00A0001| |( ok ) !")]
    public void LinesBreakWhereTheScriptAllows(string text, string pieces) =>
        Assert.Equal(pieces, string.Concat(Engine.Widgets.Lettering.Words.Of(text).Select((piece, i) => (i == 0 ? "" : piece.Joined ? "+" : "|") + piece.Text)));

    // Wrapped at many widths, no line starts with what may not start one, and no word is cut.
    [Theory]
    [InlineData("jp", "新しいレベルのクリアで30コイン、広告の視聴で100コインもらえます。", "クリア|30コイン|100コイン|す。")]
    [InlineData("jp", "解放済みのレベルをすべてクリア！冒険を進めて、さらに解放しましょう。", "クリア！|て、|う。")]
    [InlineData("jp", "新しい冒険は次のアップデートで登場します！", "アップデート|す！")]
    [InlineData("jp", "インターネット接続を確認して、もう一度お試しください。", "インターネット|て、|い。")]
    [InlineData("kr", "하트가 없습니다. 다시 채워질 때까지 기다리거나 광고를 보세요.", "하트가|없습니다.|채워질|기다리거나|보세요.")]
    [InlineData("in", "आपके पास दिल नहीं हैं। प्रतीक्षा करें या विज्ञापन देखें।", "प्रतीक्षा|विज्ञापन|देखें।|हैं।")]
    [InlineData("ru", "У вас нет сердец. Дождитесь нового или посмотрите рекламу.", "сердец.|Дождитесь|посмотрите|рекламу.")]
    public void AWrappedLineNeitherStartsWithAClosingMarkNorCutsAWord(string language, string text, string kept)
    {
        // Closing marks, small kana and the long-vowel mark belong to what stands before them. The
        // check looks at the first character of a line, so it also relies on no line being empty.
        const string neverFirst = "、。，．！？」）ーぁぃぅぇぉっゃゅょァィゥェォッャュョ.,!?:।";
        for (float width = 300; width <= 1400; width += 50)
        {
            using var paragraph = Wrapped(text, language, new Vector2(width, 0));
            var lines = paragraph.Lines;
            // A space at a break is dropped from the lines, so spaces are left out on both sides.
            // All other characters must survive in their order.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            Assert.All(lines, line => Assert.DoesNotContain(line[0], neverFirst));
            // A word cut by a break is whole in no line, so finding it in one line is enough.
            foreach (var word in kept.Split('|'))
                Assert.True(lines.Any(line => line.Contains(word)) || !text.Contains(word), $"'{word}' is cut at {width}: {string.Join(" / ", lines)}");
        }
    }

    // The lines share the text out evenly, so that the last is no lone word.
    [Theory]
    [InlineData("en", "Watch a short video to get one more heart", 1700)]
    [InlineData("ru", "Новые уровни открыты, играйте дальше", 1300)]
    [InlineData("jp", "ハートがありません。回復を待つか、広告を見て手に入れましょう。", 1500)]
    [InlineData("kr", "새로운 레벨이 잠금 해제되었습니다", 1000)]
    [InlineData("in", "नए स्तर खुल गए हैं, खेलते रहें और जीतें", 1300)]
    public void WrappedLinesAreBalanced(string language, string text, float width)
    {
        using var paragraph = Wrapped(text, language, new Vector2(width, 0));
        // With a single line the shortest and the longest would be the same and the next check
        // would prove nothing.
        Assert.True(paragraph.Lines.Count >= 2, string.Join(" / ", paragraph.Lines));
        var widths = paragraph.LineWidths;
        // With a longest line of 1000, a shortest of 650 passes and one of 600 does not.
        Assert.True(widths.Min() > 0.6f * widths.Max(), string.Join(" / ", paragraph.Lines));
    }

    // Japanese would rather break where a phrase ends than inside one, even at the cost of less even lines.
    [Theory]
    [InlineData("新しい冒険は次のアップデートで登場します！", 1500, "新しい冒険は次の|アップデートで登場します！")]
    [InlineData("両はしをつないで水を流そう。", 900, "両はしをつないで|水を流そう。")]
    [InlineData("プレイを続けて、このレベルを解放しましょう！", 900, "プレイを続けて、|このレベルを|解放しましょう！")]
    [InlineData("トンネルを掘ってウィックにごはんを届けよう。", 1100, "トンネルを掘って|ウィックにごはんを|届けよう。")]
    [InlineData("インターネット接続を確認して、もう一度お試しください。", 1100, "インターネット接続を|確認して、もう|一度お試しください。")]
    public void JapaneseBreaksBetweenPhrases(string text, float width, string lines)
    {
        using var paragraph = Wrapped(text, "jp", new Vector2(width, 0));
        Assert.Equal(lines, string.Join('|', paragraph.Lines));
    }

    [Theory]
    [InlineData("Lebensenergieauffüllung")]
    [InlineData("Новые уровни открыты, играйте дальше")]
    [InlineData("新しいレベルがアンロックされました")]
    [InlineData("नए स्तर खुल गए हैं, खेलते रहें और जीतें")]
    public void ATextShrinksIntoItsBoxButNoFurtherThanItMust(string value)
    {
        var text = Create("Text: {size: 0.5, box: [2, 0.8]}").Require<Text>();
        text.Value = value;
        // The upper bounds allow 0.1 beyond the box of 2 by 0.8. The lower bound on the width
        // catches a text shrunk further than needed.
        Assert.InRange(text.Area.Size.X, 1.4f, 2.1f);
        Assert.InRange(text.Area.Size.Y, 0.1f, 0.9f);
    }

    // A label in a box with room for two lines takes them when one line would have to shrink much, and not when it need shrink a little.
    [Theory]
    [InlineData("Level 120", 0.95f, 1)]
    [InlineData("Уровень 120", 0.7f, 2)]
    [InlineData("Lebensenergie Auffüllung", 0.8f, 2)]
    public void ATextTakesALineMoreOnlyToSaveMuchOfItsSize(string text, float share, int count)
    {
        float width;
        // An empty box lets the text run on in one line, which Single relies on. That natural
        // width is the measure for the box below, so a share of 0.7 leaves the label 70% of the
        // room it wants.
        using (var natural = Wrapped(text, "en", box: default))
            width = natural.LineWidths.Single();
        using var paragraph = Wrapped(text, "en", new Vector2(share * width, 240));
        Assert.Equal(count, paragraph.Lines.Count);
        // One line must shrink to its share of the size and may lose at most 5% more: for 0.95
        // that is 90.25 to 95. With two lines the size must stay at the full 100.
        Assert.InRange(paragraph.Size, count == 1 ? 100 * share * 0.95f : 100, count == 1 ? 100 * share : 100);
    }

    [Fact]
    public void AConjunctIsShapedAsOneLetter()
    {
        using Word joined = new("क्ष", "in", 0), apart = new("कष", "in", 0);
        // The two strings differ only by the sign that joins the consonants. Shaped apart, the
        // first would be about as wide as the second.
        Assert.True(joined.Width < 0.7f * apart.Width);
    }

    [Fact]
    public void ARimStandsItsThicknessOutsideTheLetters()
    {
        using var paragraph = new Paragraph("Hi 42", "en", size: 100, box: default, alignment: 0.5f, rim: 0.1f);
        var (letters, rim) = (paragraph.Outline.Bounds, paragraph.Rim!.Bounds);
        // The signs are turned so that each sum is the distance by which the rim stands out on
        // that side. A rim of 0.1 at size 100 makes 10, with 0.5 allowed either way.
        foreach (var (inside, outside) in new[] { (letters.Left, -rim.Left), (letters.Top, -rim.Top), (-letters.Right, rim.Right), (-letters.Bottom, rim.Bottom) })
            Assert.InRange(inside + outside, 9.5f, 10.5f);
    }

    [Fact]
    public void AGridCentresTheChildrenThatAreOn()
    {
        var grid = Create("{Layout: {step: [2, 1], columns: 2}, /A: , /B: {active: false}, /C: , /D: }");
        // B is off and takes no cell, so A and C fill the first row, one step of 2 apart, and D is
        // centred alone in the second.
        Assert.Equal([new(-1, 0.5f), new(1, 0.5f), new Vector2(0, -0.5f)], grid.Children.Where(child => child.IsOn).Select(child => child.LocalPosition));
    }

    // A key is as wide as its label needs between its two widths; its right end, its icon's place by its left end and
    // its label's margins hold whatever the label says.
    [Theory]
    [InlineData("Skip", 1.5f, 1.5f)]
    [InlineData("Skip level", 1.55f, 1.85f)]
    [InlineData("Überspringen und weiter", 1.9f, 1.9f)]
    public void AKeyIsAsWideAsItsLabelNeeds(string value, float narrowest, float widest)
    {
        var key = Create("""
            {at: [1.76, 0], Image: {size: [1.9, 0.64]}, FitToLabel: {widths: [1.5, 1.9], keep: Right, iconAt: 0.25, labelFrom: 0.47, margin: 0.07},
             /Icon: , /Label: {Text: {value: Hint, size: 0.27, outline: 0.13}}}
            """);
        var label = key.Find("Label")!.Get<Text>()!;
        // The key is first fitted to "Hint", so the frame after the change has to fit it again
        // from a width already altered.
        Frames(1);
        label.Value = value;
        Frames(1);
        var width = key.Get<Image>()!.Size.X;
        Assert.InRange(width, narrowest, widest);
        // The right end starts at 1.76 + 1.9 / 2 = 2.71. A key narrowed to 1.5 must therefore move
        // its centre to 1.96.
        Assert.Equal(2.71f, key.LocalPosition.X + (width / 2), 3);
        Assert.Equal(0.25f - (width / 2), key.Find("Icon")!.LocalPosition.X, 3);
        // The label's box runs from 0.47 after the left end to 0.07 before the right one, which
        // leaves 0.96 in a key 1.5 wide.
        Assert.Equal(width / 2 - 0.07f, label.Object.LocalPosition.X + (label.Box.X / 2), 3);
        Assert.Equal(0.47f - (width / 2), label.Object.LocalPosition.X - (label.Box.X / 2), 3);
        // In the first and last rows both bounds are equal, so only the middle row can get here.
        // There the key has grown for its label, which must then keep its full size.
        if (width < widest)
            Assert.Equal(label.Size, label.FittedSize);
    }

    /// <summary>A text laid out centred at the size 100, without a rim.</summary>
    private static Paragraph Wrapped(string text, string language, Vector2 box) => new(text, language, size: 100, box, alignment: 0.5f, rim: 0);
}
