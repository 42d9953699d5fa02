/*
 * Flattens a node tree into one list of graphics, each with the matrix, opacity, clip and
 * brightness it inherits. Rebuild takes layers off a queue and has Visit walk each one depth
 * first; a nested canvas met on the way joins the queue instead of being entered. A layer's items
 * form one unbroken run in the unsorted list, and the runs are then copied out by sorting order.
 * Items point into the clips by index, so the two lists belong together and hold until the next
 * Rebuild.
 */
using System.Runtime.InteropServices;

namespace Trellune.Engine;

/// <summary>A graphic with all that it inherits. <c>Clip</c> indexes <see cref="DrawList.Clips"/>; -1 is none.</summary>
public readonly record struct DrawItem(
    Graphic Graphic,
    Matrix3x2 Matrix,
    float Alpha,
    int Clip,
    int SortingOrder,
    bool BlocksRaycasts,
    float Brightness = 1
);

/// <summary>A mask in force. <c>Outer</c> is the clip around it; -1 is none.</summary>
public readonly record struct DrawClip(Mask Mask, Matrix3x2 Matrix, int Outer);

/// <summary>
/// The scene flattened from back to front. Drawing and hit-testing both read it, so they can't disagree. Once its
/// lists have grown, rebuilding allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> unsorted = [];
    private readonly List<DrawItem> items = [];
    private readonly List<DrawClip> clips = [];
    private readonly Queue<(Node Node, Inherited State)> layersToVisit = [];
    private readonly List<(int Order, int Start, int Count)> layers = [];

    /// <summary>Whether hovered and pressed controls change their scale and brightness.</summary>
    public bool ShowsFeedback { get; init; } = true;

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);
    public ReadOnlySpan<DrawClip> Clips => CollectionsMarshal.AsSpan(clips);

    public void Rebuild(Node root)
    {
        unsorted.Clear();
        items.Clear();
        clips.Clear();
        layers.Clear();

        layersToVisit.Enqueue((root, new Inherited(Matrix3x2.Identity, Alpha: 1, Clip: -1, Order: 0, Blocks: true)));
        while (layersToVisit.TryDequeue(out var layer))
        {
            var start = unsorted.Count;
            Visit(layer.Node, layer.State, startsLayer: true);
            var place = layers.Count;
            // Stops at an equal order, so layers that share one stay as visited: 0, 5, -1, 5 ends
            // as -1, 0, 5, 5, with the later 5 in front.
            while (place > 0 && layers[place - 1].Order > layer.State.Order)
                place--;
            layers.Insert(place, (layer.State.Order, start, unsorted.Count - start));
        }

        foreach (var (_, start, count) in layers)
            items.AddRange(CollectionsMarshal.AsSpan(unsorted).Slice(start, count));
    }

    private void Visit(Node node, Inherited state, bool startsLayer)
    {
        Mask? mask = null;
        var outer = state;
        var local = node.LocalMatrix;
        var components = node.ComponentSpan;
        foreach (var component in components)
        {
            switch (component)
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas canvas when !startsLayer:
                    // The node is visited again as the start of its own layer, so it is queued
                    // with the state from before its components; otherwise a group with alpha 0.5
                    // on this node would count twice, as 0.25. The layer escapes the masks above
                    // it but keeps the inherited matrix and opacity.
                    layersToVisit.Enqueue((node, outer with { Order = canvas.SortingOrder, Clip = -1 }));
                    return;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha *= Math.Clamp(group.Alpha, 0, 1);
                    state.Blocks &= group.BlocksRaycasts;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
                case Control control when ShowsFeedback:
                    local = control.DrawnScale * local;
                    state.Brightness *= control.DrawnBrightness;
                    break;
            }
        }
        // An invisible node that blocks raycasts stays for hit-testing. Without blocking, the
        // subtree can go: further down, alpha is only multiplied and Blocks only and-ed, so
        // neither comes back.
        if (state is { Alpha: <= 0, Blocks: false })
            return;

        state.Matrix = local * state.Matrix;
        foreach (var component in components)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;
            var clip = graphic.Maskable ? state.Clip : -1;
            unsorted.Add(
                new DrawItem(graphic, state.Matrix, state.Alpha, clip, state.Order, state.Blocks, state.Brightness)
            );
        }

        if (mask is not null)
        {
            // Comes after the node's own graphics, so the mask clips the children but not them.
            clips.Add(new DrawClip(mask, state.Matrix, state.Clip));
            state.Clip = clips.Count - 1;
        }
        foreach (var child in node.ChildSpan)
            if (child.Active)
                Visit(child, state, startsLayer: false);
    }

    private record struct Inherited(
        Matrix3x2 Matrix,
        float Alpha,
        int Clip,
        int Order,
        bool Blocks,
        float Brightness = 1
    );
}
