namespace Tumblewick.Game.Core;

/// <summary>The scene's pools of short effects, by number, and its two sets of fireworks.</summary>
public sealed class EffectManager : Component
{
    private const int MadeAhead = 4;

    public required Prefab[] templates;
    public required Particles[] fireworks;
    public required Particles[] fireworks2;

    private readonly List<List<EffectAbstract>> list = [];
    private float a;
    private float sinValue;

    public static EffectManager Instance { get; private set; } = null!;

    /// <summary>A free effect, on which the caller calls one form of Active. One that still plays is never cut short: the pool grows.</summary>
    public EffectAbstract Get(int type) => list[type].Find(static effect => effect && !effect.IsUsing()) ?? AddTo(type);

    public void PlayFireWork() => PlayAll(fireworks);

    public void PlayFireWork2()
    {
        SoundManager.Instance.PlaySFX(SFX.firework);
        PlayAll(fireworks2);
    }

    public float GetSinValue() => sinValue;

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstRun() => Init();

    protected override void OnUpdate()
    {
        sinValue = MathF.Sin(a);
        a += MathF.PI / 20;
        if (a >= MathF.Tau - 1e-3f)
            a = 0;
    }

    private static void PlayAll(Particles[] systems)
    {
        foreach (var system in systems)
            system.Play();
    }

    private void Init()
    {
        for (var type = 0; type < templates.Length; type++)
        {
            list.Add([]);
            for (var i = 0; i < MadeAhead; i++)
                AddTo(type);
        }
    }

    private EffectAbstract AddTo(int type)
    {
        var effect = templates[type].Create(Object).Require<EffectAbstract>();
        effect.Deactive();
        list[type].Add(effect);
        return effect;
    }
}
