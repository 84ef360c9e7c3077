namespace Tumblewick.Game.Modes.Pipe;

// How the tiles are drawn while the camera closes in on a won grid.
public sealed partial class PipeMatrix
{
    /// <summary>
    /// Once the liquid has run through, each tile's picture of its plate, tube, liquid and rims, with the sprites that it stands for:
    /// it is drawn in their place while the camera's size changes, and at rest they are drawn as before. Four bitmaps deep, each
    /// scaled afresh in every frame of the win's zoom, the tiles took a quarter of its processor time at 1080x1920. Whichever is
    /// not drawn has its bitmaps made as if it were: the zoom's first frame finds the picture's, and at rest the sprites find theirs
    /// as they would have made them, and come out the same to the pixel.
    /// </summary>
    private readonly List<(Sprite Whole, List<Sprite> Parts)> composed = [];

    private float cameraSize;

    /// <summary>Whether the tiles are composed once the liquid has run through.</summary>
    public bool composeOnWin = true;

    /// <summary>The tiles are drawn each as one picture.</summary>
    public bool ShowsComposed { get; private set; }

    protected override void OnLateUpdate()
    {
        var size = Camera.Main?.Size ?? 0;
        var zooming = composed.Count > 0 && cameraSize != 0 && size != cameraSize;
        cameraSize = size;
        if (zooming != ShowsComposed)
            ShowComposed(zooming);
    }

    /// <summary>A frame after the liquid has filled the last tile, when each shows its last picture.</summary>
    private Sequence ComposeSoon()
    {
        yield return Wait.Frame;
        if (!composeOnWin)
            yield break;
        foreach (var pipe in _pipes.Values)
        {
            // Upright, so that a turned tile needs no turned copy of its picture's bitmaps: those of the pictures and their copies
            // crowded the bitmaps of the scenery out of their cache, which painted them again as the zoom came to rest.
            var upright = SceneObject.Create("Whole", pipe.Object);
            upright.LocalRotation = -pipe.Object.LocalRotation;
            List<Sprite> parts = [];
            if (Sprite.Composed(pipe.Object, upright, parts) is not { } picture)
            {
                upright.Destroy();
                continue;
            }
            composed.Add((upright.Add(new Sprite { Picture = picture, Prepares = true }), parts));
        }
    }

    private void ShowComposed(bool shown)
    {
        ShowsComposed = shown;
        foreach (var (whole, parts) in composed)
        {
            whole.Prepares = !shown;
            foreach (var part in parts)
                part.Prepares = shown;
        }
    }
}
