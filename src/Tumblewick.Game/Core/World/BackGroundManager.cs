/*
 * Swaps one sprite's picture for an entry of an authored array; Instance is set at the component's
 * first run.
 */
namespace Tumblewick.Game.Core;

/// <summary>Shows one of several pictures behind everything else.</summary>
public sealed class BackGroundManager : Component
{
    public required Sprite backGroundImg;
    public Picture[] bgSprites = [];

    public static BackGroundManager Instance { get; private set; } = null!;

    /// <summary>
    /// The id is an index into bgSprites, from 0.
    /// </summary>
    public void Set(int id) => backGroundImg.Picture = bgSprites[id];

    public static void Set(GameMode mode) => Log.Debug($"set by mode: {mode}");

    protected override void OnFirstRun() => Instance = this;
}
