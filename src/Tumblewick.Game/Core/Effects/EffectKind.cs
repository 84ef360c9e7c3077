namespace Tumblewick.Game.Core;

/// <summary>The numbers of the pools of <see cref="EffectManager"/>.</summary>
public enum EffectKind
{
    Smoke,
    CoinPop,
    Death,
    Fireball,
    Soot,
    Shockwave,
    Knock,
    Splinters,
    Pop,
    Flames,
    Cinders,
    Defeat,
}
