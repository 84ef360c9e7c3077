/*
 * Taps and a timer both lead to Shoot, which takes an arrow that is not showing, puts it back on
 * the string and shows it. A tapped bow counts the time since its last shot in currentTime, while
 * an automatic one books each next shot through After.
 */
namespace Tumblewick.Game.Modes.Pin;

/// <summary>A bow that shoots when it is tapped, or by itself at a steady rate.</summary>
public sealed class Bow : Component
{
    private const float FirstShot = 2;

    public required AudioClip[] arrow;
    public required Rig bowAnim;
    public required SceneObject arrowParent;
    public required SceneObject[] arrowList;
    public bool isAutomaticBow;

    /// <summary>Seconds between shots.</summary>
    public float timeShoot;

    public Animator? tut;

    private float currentTime;

    public void Shoot()
    {
        tut?.Play("HideTutPipe");
        bowAnim.Once("animation");
        SoundManager.Instance.PlaySFX(arrow);
        ArrowCanShoot().Show();
    }

    /// <summary>An arrow that is not in flight, back on the string.</summary>
    public SceneObject ArrowCanShoot()
    {
        var ready = arrowList.FirstOrDefault(each => !each.IsActive) ?? arrowList[0].Copy(arrowParent);
        // Hiding comes first so that the later Show is a real switch from off to on, which starts
        // the flight in ArrowDestroy.OnEnabled.
        ready.Hide();
        ready.CancelTweens();
        ready.LocalPosition = default;
        return ready;
    }

    protected override void OnCreated()
    {
        bowAnim.Skin = isAutomaticBow ? "bow2" : "bow1";
        if (isAutomaticBow)
            After(FirstShot, ShootAgainAndAgain);
    }

    protected override void OnFirstRun() => tut?.Object.Show();

    /// <summary>
    /// An automatic bow stays at 0 here, so with a timeShoot of zero or more OnPointerDown turns
    /// its taps away.
    /// </summary>
    protected override void OnUpdate() => currentTime += isAutomaticBow ? 0 : Clock.Delta;

    protected override void OnPointerDown()
    {
        if (currentTime <= timeShoot)
            return;
        currentTime = 0;
        Shoot();
    }

    private void ShootAgainAndAgain()
    {
        if (IsLive)
            Shoot();
        // Booked even when the shot was skipped, so the bow resumes once IsLive is true again.
        After(timeShoot, ShootAgainAndAgain);
    }
}
