namespace Tumblewick.Dev.Generators.Digs;

// The chores beside the main way, and the barriers on it.
internal sealed partial class DigDraft
{
    private bool LayBarrier() => demands.Barrier switch
    {
        Barrier.CrackedWall => Retry(LayCrackedWall),
        Barrier.Plug => Retry(LayPlug),
        Barrier.Platform => LayPlatform(),
        _ => true,
    };

    /// <summary>A goblin stands on the wall, and the bomb for him breaks it.</summary>
    private bool LayCrackedWall()
    {
        var goblin = DigPiece.Goblin(gaps[0] - DigPiece.Underfoot);
        var bomb = DigPiece.Loose("Bomb", new(random.Between(-Widest, Widest), site.Top + 0.25f));
        return Math.Abs(bomb.At.X - goblin.At.X) > 0.9f && site.Fits(bomb)
            && TryChore(bomb, [.. Leaving(bomb.At), .. Reaching(goblin)], goblin.Mouth, goblin, DigPiece.Bar(gaps[0], 1.2f, "Wall"));
    }

    /// <summary>Something sits in the gap, and has to be led off to the side.</summary>
    private bool LayPlug()
    {
        var plug = DigPiece.Loose(random.Pick("Weight", "Block", "Goblin"), gaps[0]);
        var end = EndFor(plug);
        return end.All(piece => site.Fits(piece)) && TryChore(plug, [.. Leaving(plug.At), .. Reaching(end[0])], plug.At - new Vector2(0, 0.5f), end);
    }

    private bool LayPlatform()
    {
        const float Reach = 0.7f;
        Pieces.Add(DigPiece.Platform(gaps[0] - new Vector2(MathF.CopySign(Reach, gaps[0].X), 0), Reach));
        return true;
    }

    private bool LayErrand(string chore)
    {
        // The camera goes down to the lowest bomb at once, so on a deep field bombs start at the top.
        var thing = DigPiece.Loose(chore, StartOf(chore, lowest: chore == "Bomb" && demands.Floors > 1 ? site.Top - 2.2f : -1));
        var end = EndFor(thing);
        return end.Append(thing).All(piece => site.Fits(piece)) && TryChore(thing, [.. Leaving(thing.At), .. Reaching(end[0])], null, end);
    }

    /// <summary>Another food, whose tunnel joins the main way.</summary>
    private bool LaySecondHelping()
    {
        var food = DigPiece.Loose("Food", StartOf("Food", lowest: 0));
        var junction = mainWay[random.Next(3, mainWay.Count - 1)];
        return Math.Abs(food.At.X - junction.X) > 1 && food.At.Y - junction.Y < 4 && site.Fits(food) && TryChore(food, [.. Leaving(food.At), junction], junction);
    }

    private Vector2 StartOf(string chore, float lowest) =>
        new(random.Between(-2.1f, demands.Floors > 1 ? 1.8f : 2.1f), chore != "Goblin" && random.Next(4) == 0 ? site.Top + 0.25f : random.Between(lowest, site.Top - 0.8f));

    /// <summary>A goblin's end is a pool or a thorn. Anything else is for a goblin who cannot be dug out, since he stands on stone.</summary>
    private DigPiece[] EndFor(DigPiece thing)
    {
        var at = thing.At + new Vector2(random.Pick(-1, 1) * random.Between(0.9f, 2.8f), -random.Between(2, 4.4f));
        var isOnBedrock = at.Y < -2.5f;
        if (thing.Kind == "Goblin")
            return [random.Next(3) == 0 ? DigPiece.Thorn(at) : DigPiece.Pool(isOnBedrock ? at with { Y = -3.36f } : at, liquid)];
        var stroll = thing.Kind == "Bomb" ? random.Pick(0, 0.4f) : 0;
        return isOnBedrock ? [DigPiece.Goblin(at with { Y = -3.2f }, stroll)] : [DigPiece.Goblin(at, stroll), DigPiece.Bar(at + DigPiece.Underfoot, 1.1f + (2 * stroll))];
    }

    private bool TryChore(DigPiece thing, List<Vector2> way, Vector2? junction, params DigPiece[] others)
    {
        if (!Descends(way, thing.Kind) || !site.Fits(way, junction))
            return false;
        site.Add(way, [thing, .. others]);
        Release(way);
        return true;
    }
}
