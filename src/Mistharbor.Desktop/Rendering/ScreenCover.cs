using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mistharbor.Desktop;

/// <summary>Where the interface starts to be seen: everything under a picture that hides the whole screen is left out.</summary>
readonly record struct UiStart(int Command, int Vertex);

/// <summary>
/// Finds the last picture of the interface that hides the whole screen, such as a page's backdrop. The cameras and what
/// the interface draws before it cannot be seen, so they are not drawn.
/// </summary>
static class ScreenCover
{
    const float Opaque = 1;

    static readonly ConditionalWeakTable<Texture, Opacity> Known = [];

    sealed record Opacity(int Version, bool IsOpaque);

    /// <summary>The place in the list of the last picture that covers the screen, or null when the world shows.</summary>
    public static UiStart? Find(UiDrawList list, Vector2 screen)
    {
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        for (int at = list.Commands.Count - 1; at >= 0; at--)
        {
            var command = list.Commands[at];
            if (command.Embedded is not null || !Covers(command.Clip, screen) || !IsPlain(command.Material))
                continue;
            for (int first = command.First + command.Count - 4; first >= command.First; first -= 4)
            {
                if (Covers(vertices.Slice(first, 4), screen) && IsOpaque(command.Texture))
                    return new UiStart(at, first);
            }
        }
        return null;
    }

    static bool Covers(Rect clip, Vector2 screen) =>
        clip.X <= 0 && clip.Y <= 0 && clip.Max.X >= screen.X && clip.Max.Y >= screen.Y;

    static bool IsPlain(Material? material) => material is null || !PictureStyle.ChangesLook(material);

    /// <summary>An opaque rectangle along the axes, with a vertex at each of its corners, that reaches past the screen.</summary>
    static bool Covers(ReadOnlySpan<UiVertex> quad, Vector2 screen)
    {
        var (min, max) = (quad[0].Position, quad[0].Position);
        foreach (var vertex in quad)
        {
            if (vertex.Color.A < Opaque)
                return false;
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }
        if (min.X > 0 || min.Y > 0 || max.X < screen.X || max.Y < screen.Y)
            return false;
        int corners = 0;
        foreach (var vertex in quad)
        {
            var (x, y) = (vertex.Position.X, vertex.Position.Y);
            if ((x != min.X && x != max.X) || (y != min.Y && y != max.Y))
                return false;
            corners |= 1 << ((x == max.X ? 1 : 0) + (y == max.Y ? 2 : 0));
        }
        return corners == 0b1111;
    }

    /// <summary>A picture drawn by a camera may hold anything; a painted one is read once for each version.</summary>
    static bool IsOpaque(Texture? texture)
    {
        if (texture is null)
            return true;
        if (texture is RenderTarget or ModelPicture)
            return false;
        if (Known.TryGetValue(texture, out var known) && known.Version == texture.Version)
            return known.IsOpaque;
        var pixels = texture.Pixels;
        Making.ReportUsed(texture);
        bool opaque = true;
        for (int alpha = 3; alpha < pixels.Length && opaque; alpha += 4)
            opaque = pixels[alpha] == byte.MaxValue;
        Known.AddOrUpdate(texture, new Opacity(texture.Version, opaque));
        return opaque;
    }
}
