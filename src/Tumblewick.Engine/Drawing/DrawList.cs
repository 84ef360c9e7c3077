using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Drawing;

/// <summary>One renderer with all that it inherits from the objects above it.</summary>
/// <param name="ToScreen">From its object's own space to screen units.</param>
/// <param name="WorldToScreen">The camera's view, or nothing under a canvas.</param>
/// <param name="Clip">What the masks above it leave, in screen units.</param>
internal readonly record struct DrawItem(Renderer Renderer, long Rank, Matrix3x2 ToScreen, Matrix3x2 WorldToScreen, float Opacity, Rect Clip);

/// <summary>The scene's live renderers from back to front: by sorting layer, then order, then place in the tree.</summary>
internal static class DrawList
{
    private static readonly List<DrawItem> items = [];
    private static DrawItem[] sorted = [];
    private static long[] ranks = [];
    private static int gathered;

    /// <summary>Each rank ends in the place of its item in the tree, so the ranks alone sort them.</summary>
    private const int PlaceBits = 24;

    /// <summary>Valid until the next call.</summary>
    /// <remarks>The ranks are sorted as numbers rather than the items through a comparison: that took a fortieth of the processor
    /// time of a level that waits for its first touch.</remarks>
    public static ReadOnlySpan<DrawItem> Gather()
    {
        items.Clear();
        Visit(Scene.Root, new Inherited(Camera.WorldToScreenMatrix, Matrix3x2.Identity, null, 0, 1, Screen.Area));
        if (ranks.Length < items.Count)
            (ranks, sorted) = (new long[items.Count * 2], new DrawItem[items.Count * 2]);
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < all.Length; i++)
            ranks[i] = all[i].Rank;
        ranks.AsSpan(0, all.Length).Sort();
        for (var i = 0; i < all.Length; i++)
            sorted[i] = all[(int)(ranks[i] & ((1 << PlaceBits) - 1))];
        // Renderers gone since the frame before are let go.
        if (gathered > all.Length)
            sorted.AsSpan(all.Length, gathered - all.Length).Clear();
        gathered = all.Length;
        return sorted.AsSpan(0, all.Length);
    }

    private static void Visit(SceneObject at, Inherited state)
    {
        state.Order += at.Order;
        state.Opacity *= at.Opacity;
        if (at.DrawOffset != default || at.DrawTurn != 0)
            state.Smoothing *= Matrix3x2.CreateRotation(float.DegreesToRadians(at.DrawTurn), at.Position) * Matrix3x2.CreateTranslation(at.DrawOffset);
        if (at.DrawScale != 1)
            state.Smoothing = Matrix3x2.CreateScale(at.DrawScale, at.Position) * state.Smoothing;

        var components = at.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas { IsLive: true } canvas)
                (state.View, state.Layer) = (Matrix3x2.Identity, canvas.SortingLayer);
            else if (components[i] is Mask { IsLive: true } mask)
                state.Clip = state.Clip.Intersect(mask.Area.Transformed(state.ToScreen(at)));
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { IsLive: true } renderer)
            {
                var rank = ((long)(state.Layer ?? renderer.SortingLayer) << 56) + ((long)state.Order << PlaceBits) + items.Count;
                items.Add(new(renderer, rank, state.ToScreen(at), state.View, state.Opacity, state.Clip));
            }
        for (var i = 0; i < at.Children.Count; i++)
            if (at.Children[i].IsOn)
                Visit(at.Children[i], state);
    }

    private record struct Inherited(Matrix3x2 View, Matrix3x2 Smoothing, SortingLayer? Layer, int Order, float Opacity, Rect Clip)
    {
        public readonly Matrix3x2 ToScreen(SceneObject at) => at.Matrix * Smoothing * View;
    }
}
