/*
 * Brings the hero and the scene to the state this stage expects, in one call to
 * DisableColCheckpoint. Missing references and null list entries are skipped, so a save point
 * changes only what it has been given.
 */
namespace Tumblewick.Game.Modes.Choice;

/// <summary>Where a continue puts the hero for one stage, and what the stages before it would have changed.</summary>
public sealed class SavePoint : Component
{
    public Body? rb;
    public bool isKinimatic;
    public HeroRun? heroScript;
    public string moveAnim = "run_happy";
    public string idleAnim = "idle";
    public float heroSpeed = 2.5f;
    public List<Collider?> colCheckpointNeedDisable = [];
    public List<SceneObject?> gameObjectNeedDisable = [];
    public bool changeScale;
    public Vector2 heroScale = Vector2.One;

    public void DisableColCheckpoint()
    {
        rb?.IsKinematic = isKinimatic;
        if (heroScript)
            (heroScript.moveAnim, heroScript.idleAnim, heroScript.speed) = (moveAnim, idleAnim, heroSpeed);
        foreach (var passed in gameObjectNeedDisable)
            passed?.Hide();
        foreach (var gate in colCheckpointNeedDisable)
            gate?.Enabled = false;
        // The flag is needed because heroScale defaults to one, which would otherwise overwrite
        // the scale of a hero sized differently.
        if (changeScale)
            heroScript?.Object.LocalScale = heroScale;
    }
}
