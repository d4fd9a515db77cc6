namespace Mistharbor.Engine;

/// <summary>Marks a component that the renderer draws itself, in its place in the interface: particles and models.</summary>
public interface IUiEmbedded;

/// <summary>A component in drawing order, with what it inherits from the nodes above it.</summary>
readonly record struct UiEntry(Component Component, UiContext Context);

readonly record struct UiContext(Rect Clip, Color Tint, bool BlocksPointer, float CanvasScale);

/// <summary>Lists the interface from back to front, for drawing and for finding what a touch hits.</summary>
sealed class UiScan
{
    /// <summary>How far a list cell's decoration may stick out of it, in canvas units, and still count as in view.</summary>
    const float CellOverhang = 120;

    readonly List<UiEntry> entries = [];
    readonly List<(Canvas Canvas, UiContext Context)> waiting = [];

    /// <summary>The list is reused by the next scan.</summary>
    public static List<UiEntry> Run() => PerRun<UiScan>.Value.Scan();

    List<UiEntry> Scan()
    {
        UiLayout.Flush();
        entries.Clear();
        waiting.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var canvas in UiSystem.Current.Canvases)
        {
            if (canvas.IsRoot || canvas.OverrideSorting)
                waiting.Add((canvas, Inherited(canvas.Node.Parent, new(screen, Color.White, true, canvas.Scale))));
        }
        waiting.StableSort((a, b) => a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder));
        foreach (var (canvas, context) in waiting)
            Visit(canvas.Node, context, canvas);
        return entries;
    }

    static UiContext Inherited(Node? node, UiContext context)
    {
        for (; node is not null; node = node.Parent)
        {
            if (UiLayout.Working<UiGroup>(node) is { } group)
                context = Within(group, context);
        }
        return context;
    }

    static UiContext Within(UiGroup group, UiContext context) =>
        context with
        {
            Tint = context.Tint.WithAlpha(context.Tint.A * group.Alpha),
            BlocksPointer = context.BlocksPointer && group.BlocksPointer,
        };

    void Visit(Node node, UiContext context, Canvas owner)
    {
        var (clips, isList) = (false, false);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas != owner && (!canvas.Enabled || canvas.OverrideSorting):
                    return;
                case { IsRunning: false }:
                    break;
                case UiGroup group:
                    context = Within(group, context);
                    break;
                case Control { Interactable: false } control:
                    context = context with { Tint = context.Tint * control.DisabledTint };
                    break;
                case ClipMask:
                    clips = true;
                    break;
                case LayoutGroup:
                    isList = true;
                    break;
            }
        }

        AddEntries(components, context);
        if (clips)
            context = context with { Clip = context.Clip.Intersect(node.Rect().ScreenRect) };
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.Child(i);
            if (child.Active && !(isList && IsFarOutOfView(child, context)))
                Visit(child, context, owner);
        }
    }

    void AddEntries(IReadOnlyList<Component> components, UiContext context)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (
                components[i]
                is { IsRunning: true }
                    and (Graphic or IUiEmbedded or UiComponent { CatchesPointer: true })
            )
                entries.Add(new(components[i], context));
        }
    }

    static bool IsFarOutOfView(Node cell, UiContext context) =>
        cell.UiRect is { } rect
        && !((Insets)(-CellOverhang * context.CanvasScale)).Shrink(rect.ScreenRect).Overlaps(context.Clip);
}
