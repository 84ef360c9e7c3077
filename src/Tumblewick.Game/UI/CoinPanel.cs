/*
 * Writes a coin amount on a label and bumps the icon for five frames. The bump runs while the
 * object is active.
 */
namespace Tumblewick.Game.UI;

/// <summary>A coin counter, whose icon bumps when the amount changes.</summary>
public sealed class CoinPanel : Component
{
    public required Text coinText;
    public required SceneObject coinTransform;

    public void UpdateCoin(string amount)
    {
        coinText.Value = amount;
        CoinEffect();
    }

    public void CoinEffect()
    {
        if (Object.IsActive)
            Run(DoBump());
    }

    public void Show() => Active();

    public void Hide() => Deactive();

    public void Active() => Object.Show();

    public void Deactive() => Object.Hide();

    /// <summary>
    /// A counter hidden in mid-bump must not come back with a swollen icon.
    /// </summary>
    protected override void OnDisabled() => coinTransform.LocalScale = Vector2.One;

    private Sequence DoBump()
    {
        for (var step = 1; step <= 5; step++)
        {
            // Steps 1 to 5 give scales of about 1.23, 1.33, 1.33, 1.23 and 1.05.
            coinTransform.LocalScale = new Vector2(MathF.Sin(MathF.PI / 4 + step * MathF.PI / 10) + 0.34f);
            yield return Wait.Frame;
        }

        coinTransform.LocalScale = Vector2.One;
    }
}
