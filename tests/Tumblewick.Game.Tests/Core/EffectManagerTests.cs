/*
 * Takes five effects at once from each pool type, 0 to 11, lets three seconds of frames pass, then
 * takes five more and expects the same objects back with no errors logged.
 */
using Tumblewick.Dev.Play;

namespace Tumblewick.Game.Tests.Core;

public sealed class EffectManagerTests
{
    [Fact]
    public void EveryPoolGrowsWhileItsEffectsPlayAndHandsThemOutAgainAfterwards()
    {
        Runtime.Start(Headless.Host());
        var manager = Prefab.Load("prefabs/effects/Manager").Create(null).Require<EffectManager>();
        Runtime.Step();
        for (var type = 0; type <= 11; type++)
        {
            var first = StartFive(type);
            Assert.Equal(5, first.Distinct().Count());
            for (var frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
                Runtime.Step();
            // The lists are compared in order, so the effects must also come back in their first
            // sequence.
            Assert.Equal(first, StartFive(type));
        }
        Assert.Empty(Log.TakeErrors());

        List<EffectAbstract> StartFive(int type) =>
        [
            .. Enumerable.Range(0, 5).Select(x =>
            {
                var effect = manager.Get(type);
                effect.Active(new Vector2(x, 0));
                return effect;
            }),
        ];
    }
}
