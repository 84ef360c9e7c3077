/*
 * Compares the sky's picture with the night picture after each update, and on a change swaps sun
 * and moon and tints or restores the renderers. Darken notes the colours in darkened, from which
 * Brighten puts them back.
 */
namespace Tumblewick.Game.Scenery;

/// <summary>Darkens all that stands under its object while the sky shows the night picture, and sets out the sun or the moon.</summary>
public sealed class Daylight : Component
{
    public required Sprite sky;
    public required Picture night;
    public required Color nightTint;
    public bool startsAtNight;
    public SceneObject? sun;
    public SceneObject? moon;

    private readonly List<(Renderer Renderer, Color ByDay)> darkened = [];
    private bool isNight;

    protected override void OnCreated()
    {
        // isNight stays false, so that the first late update sees a change and darkens the scene.
        if (startsAtNight)
            sky.Picture = night;
    }

    protected override void OnLateUpdate()
    {
        // Without this check the tint would be multiplied in again every frame.
        if (isNight == (sky.Picture == night))
            return;
        isNight = !isNight;
        sun?.SetActive(!isNight);
        moon?.SetActive(isNight);
        if (isNight)
            Darken();
        else
            Brighten();
    }

    private void Darken()
    {
        // Includes what is switched off, so that it is already dark if it appears during the
        // night.
        foreach (var renderer in Object.GetAllBelow<Renderer>(includeOff: true))
        {
            if (renderer.Object.IsUnder(sky.Object))
                continue;
            darkened.Add((renderer, renderer.Color));
            renderer.Color *= nightTint;
        }
    }

    private void Brighten()
    {
        foreach (var (renderer, byDay) in darkened)
            renderer.Color = byDay;
        // The next night must note the colours afresh.
        darkened.Clear();
    }
}
