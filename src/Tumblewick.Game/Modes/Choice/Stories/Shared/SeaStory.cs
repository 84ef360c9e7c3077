namespace Tumblewick.Game.Modes.Choice.Stories;

/// <summary>A story on the open sea, whose sky, waves and water drift for as long as it is on.</summary>
public abstract class SeaStory : StageScript
{
    public required Sprite skyScroll, smallWaveScroll, faceScroll;
    public required Vector2 scrollSky, scrollSmallWave, scrollFace;

    protected override void OnCreated()
    {
        Scroll(faceScroll, scrollFace);
        Scroll(smallWaveScroll, scrollSmallWave);
        Scroll(skyScroll, scrollSky);
    }
}
