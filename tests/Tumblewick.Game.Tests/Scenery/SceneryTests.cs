/*
 * Builds scenery prefabs in a bare world and judges them by the pixels of a small capture, or by a
 * ray cast at the ground. Easel.SetUp runs for each test, since xUnit makes a new instance of the
 * class per case, and Dispose stops the runtime and fails the test if anything was logged as an
 * error. Create turns a line of prefab text into an object, and Pixels advances the game by one
 * step before it captures, so two calls in a row show two successive frames.
 */
using SkiaSharp;
using Tumblewick.Dev.Sheets;

namespace Tumblewick.Game.Tests.Scenery;

public sealed class SceneryTests : IDisposable
{
    private const uint Bare = 0xff00ff;
    private readonly Camera camera = Easel.SetUp(Bare);

    public void Dispose()
    {
        // Stopping comes first, so that errors logged while the runtime shuts down are counted
        // too.
        Runtime.Stop();
        Assert.Empty(Log.TakeErrors());
    }

    [Theory]
    [InlineData("scenery/Meadow")]
    [InlineData("scenery/Forest")]
    [InlineData("scenery/Desert")]
    [InlineData("scenery/Snow")]
    [InlineData("scenery/Beach")]
    [InlineData("scenery/Sea")]
    [InlineData("scenery/Sky")]
    [InlineData("scenery/Cave")]
    [InlineData("scenery/Temple")]
    [InlineData("scenery/Meadow, with: {ground: false}")]
    [InlineData("scenery/Sky, with: {gaps: [{from: -21, to: -19}, {from: 3, to: 100, fill: lava}]}")]
    public void NoSkyShowsBelowTheHorizon(string prefab)
    {
        // With the sky hidden, each spot that the rest of the scenery leaves uncovered shows the
        // bare colour.
        Create(prefab).Find("Sky")!.Hide();
        foreach (var x in new[] { -20, 7.3f, 60 })
        {
            // The view reaches from y = -9 to 1, and every horizon is above -1.
            camera.Object.Position = new(x, -4);
            var pixels = Pixels();
            // Pixels run row by row from the top. The view is 10 units high, so the first fifth
            // covers y = 1 to -1 and is skipped. The alpha byte is added because Bare holds only
            // red, green and blue.
            Assert.DoesNotContain(new SKColor(0xff000000 | Bare), pixels[(pixels.Length / 5)..]);
        }
    }

    [Fact]
    public void SwappingTheSkyTurnsTheWholeSceneryToNightAndBack()
    {
        var scenery = Create("scenery/Desert");
        var sky = scenery.Find("Sky")!.Require<Sprite>();
        var (dayPicture, day) = (sky.Picture, Pixels()[^1]);

        sky.Picture = Picture.Load("scenery/heavens#night");
        var night = Pixels()[^1];
        Assert.True(night.Red < day.Red * 0.7);
        // A further frame must give the same shade: a tint applied anew each frame would go on
        // darkening.
        Assert.Equal(night, Pixels()[^1]);
        Assert.Equal((false, true), (scenery.Find("Sky/Sun")!.IsOn, scenery.Find("Sky/Moon")!.IsOn));

        sky.Picture = dayPicture;
        Assert.Equal(day, Pixels()[^1]);
    }

    [Fact]
    public void GrowingTheGroundLooksLikeMovingTheCamera()
    {
        var ground = Create("scenery/Temple").Find("Ground")!.Require<Sprite>();
        camera.Object.Position = new(5, 0);
        Pixels();
        var moved = Pixels();

        camera.Object.Position = Vector2.Zero;
        // Ten units more width match a camera move of 5, as for a ground that grows by 5 on each
        // side.
        ground.Size += new Vector2(10, 0);
        Assert.Equal(moved, Pixels());
    }

    [Theory]
    [InlineData("[]", 4, true)]
    [InlineData("[{from: 3, to: 5}]", 2.9f, true)]
    [InlineData("[{from: 3, to: 5}]", 3.1f, false)]
    [InlineData("[{from: 9, to: 12, fill: water}, {from: 3, to: 5}]", 5.1f, true)]
    [InlineData("[{from: 9, to: 12, fill: water}, {from: 3, to: 5}]", 11.9f, false)]
    public void TheGroundIsSolidExceptInItsGaps(string gaps, float x, bool solid)
    {
        Create($"scenery/Meadow, with: {{gaps: {gaps}}}");
        Runtime.Step();

        var hit = World.Raycast(new(x, 0), -Vector2.UnitY, 20);

        // No hit gives a null tag. A filled gap must let the ray through as well: x = 11.9 lies in
        // the water from 9 to 12, while 5.1 is just past the open gap and solid again.
        Assert.Equal(solid ? Tag.Ground : null, hit?.Collider.Tag);
        if (hit is { } ground)
            Assert.Equal(-1.35f, ground.Point.Y, 0.02f);
    }

    /// <summary>
    /// The text lands inside a mapping, so what follows the name becomes a second key: {prefab:
    /// scenery/Meadow, with: {ground: false}}.
    /// </summary>
    private static SceneObject Create(string prefab) => Prefab.Parse($"{{prefab: {prefab}}}").Create(null);

    private static SKColor[] Pixels()
    {
        Runtime.Step();
        using var image = Screen.Capture(160);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
