namespace Tumblewick.Game.Core;

/// <summary>For authors: put it into a scene, and a key loads that scene anew.</summary>
public sealed class ReloadSceneOnKeyDown : Component
{
    [MainField]
    public string reloadKey = "R";

    protected override void OnUpdate()
    {
        if (Keys.Pressed(reloadKey))
            Scene.BeginLoad(Scene.Name);
    }
}
