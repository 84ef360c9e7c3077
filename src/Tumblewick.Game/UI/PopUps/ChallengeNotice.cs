namespace Tumblewick.Game.UI;

/// <summary>A pop-up that takes the win screen's place, with fireworks and a challenge mode's picture.</summary>
public abstract class ChallengeNotice : Panel
{
    public required Text modeText;
    public required Image previewImg;
    public required Picture[] previewSprites;
    public required AudioClip clip;

    protected void Celebrate(GameMode mode, float volume)
    {
        SoundManager.Instance.PlaySFX(clip, volume);
        EffectManager.Instance.PlayFireWork2();
        previewImg.Picture = previewSprites[(int)mode - 1];
        modeText.Value = Captions.Mode(mode);
        Show();
    }
}
