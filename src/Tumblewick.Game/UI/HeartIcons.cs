namespace Tumblewick.Game.UI;

/// <summary>Lights a row of heart icons, as the HUD and the lose screen do.</summary>
internal static class HeartIcons
{
    /// <summary>From this many hearts on a count takes the row's place.</summary>
    public const int Many = 6;

    public static bool ShowAsCount(int hearts) => hearts >= Many && PrefInfo.TotalExtraLife() >= Many;

    /// <summary>Icons that were dark pop in one after another, as sequences of the owner.</summary>
    public static void Light(Component owner, List<Image> icons, int current)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            if (i < current && icons[i].Color.A == 0)
            {
                owner.Run(DoPopUpHeart(icons[i], 0.4f + 0.15f * i));
            }
            else
            {
                icons[i].Object.LocalScale = Vector2.One;
                SetAlpha(icons[i], i < current ? 1 : 0);
            }
        }
    }

    public static void SetAlpha(Image icon, float alpha) => icon.Color = Color.White.WithAlpha(alpha);

    private static Sequence DoPopUpHeart(Image icon, float delay)
    {
        const float Overshoot = 1.1f;
        var heart = icon.Object;
        heart.LocalScale = Vector2.Zero;
        yield return Wait.Seconds(delay);

        for (float scale = 0, alpha = 0; alpha < 1 || scale < 1.09f;)
        {
            scale = Overshoot + (scale - Overshoot) * 0.8f;
            alpha = Math.Min(1, alpha + 0.2f);
            heart.LocalScale = new Vector2(scale);
            SetAlpha(icon, alpha);
            yield return Wait.Frame;
        }

        for (var scale = Overshoot; scale > 1.01f; scale = 1 + (scale - 1) * 0.85f)
        {
            heart.LocalScale = new Vector2(scale);
            yield return Wait.Frame;
        }

        heart.LocalScale = Vector2.One;
    }
}
