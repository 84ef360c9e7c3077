/*
 * Finds the tower's hero, blocks and chest, and moves the camera with the chest. SetUp may first
 * start Pan, and until that ends canDestroy holds back both the taps on blocks and the following
 * in OnUpdate. After that OnUpdate eases the camera towards the chest until the level is finished.
 */
namespace Tumblewick.Game.Modes.Tower;

/// <summary>The map of a tower, whose blocks are popped until the chest on top has come down. The camera keeps to the chest's height.</summary>
public sealed class TowerMode : PinLevelMap
{
    private const float PanAbove = 4;

    private List<WoodBlock> blocks = [];
    private TreasureChest? followChest;
    private bool didMoveCam;

    /// <summary>Off during the opening pan.</summary>
    public bool canDestroy { get; private set; }

    private static SceneObject cam => CameraShake.Instance.Object;

    public override void SetUp(int level)
    {
        base.SetUp(level);
        zoomInCharacter = content!.GetBelow<Hero>();
        blocks = content.GetAllBelow<WoodBlock>();
        followChest = content.GetBelow<TreasureChest>()!;
        var start = followChest.Object.LocalPosition;
        // Only the first set-up can pan, and only to a chest above 4: with one at 3 blocks can be
        // tapped at once, with one at 10 they wait.
        canDestroy = didMoveCam || start.Y <= PanAbove;
        if (didMoveCam)
            cam.LocalPosition = start;
        else if (!canDestroy)
            Run(Pan(followChest.Object));
        didMoveCam = true;
    }

    public void DestroyAllBlock() => blocks.ForEach(block => block.Destroy());

    protected override Sequence DoWait()
    {
        GameController.Instance.FinishLevel();
        yield break;
    }

    protected override Sequence DoLose()
    {
        GameController.Instance.GameOver();
        yield break;
    }

    protected override void OnUpdate()
    {
        if (canDestroy && !isFinished && followChest)
            Approach(followChest.rb.Position.Y);
    }

    /// <summary>
    /// Goes a tenth of the way each call: from 0 towards 10 it reaches 1, then 1.9. The target
    /// never lies below 0.
    /// </summary>
    private static void Approach(float height) => cam.LocalPosition = Vector2.Lerp(cam.LocalPosition, new(0, MathF.Max(0, height)), 0.1f);

    private Sequence Pan(SceneObject chest)
    {
        var height = cam.LocalPosition.Y;
        yield return Wait.Seconds(0.5f);
        // The target itself climbs, by 1% of what is left in the first frame and by 5% once keep
        // has sunk to 0.95, so the pan starts gently.
        for (var keep = 0.99f; !isFinished && height <= chest.LocalPosition.Y - 0.1f; keep = MathF.Max(0.95f, keep - 0.005f))
        {
            Approach(height);
            height = float.Lerp(chest.LocalPosition.Y, height, keep);
            yield return Wait.Frame;
        }
        canDestroy = true;
    }
}
