namespace Tumblewick.Game.Modes.Dig;

/// <summary>A pool that swallows whatever falls in.</summary>
public sealed class PoolModeDig : LiquidPool
{
    protected override void OnTriggerEnter(Collider other)
    {
        Splash(other.Object);
        ObjMDig.Take(other.Object);
    }
}
