using System.Runtime.InteropServices;

namespace Mistharbor.Desktop;

/// <summary>Draws the interface's list over the world: its quads, their materials and the visuals among them.</summary>
sealed class UiRenderer(QuadBatch batch, WorldRenderer world)
{
    /// <summary>How far, in pixels, models may reach in front of and behind a canvas.</summary>
    const float DepthRange = 4000;

    bool depthIsStale;

    static Matrix4x4 ToClip =>
        Matrix4x4.CreateScale(new Vector3(new Vector2(2) / Screen.Size, 1 / DepthRange))
        * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>
    /// Packs the pictures of the list that the atlas lacks at the size of their first quad, before anything is drawn:
    /// the interface draws last, after all the world, which a software driver would finish first.
    /// </summary>
    public void Preload(UiDrawList list, Surface surface, UiStart start = default)
    {
        var toClip = ToClip;
        batch.Pixels = surface.Area.Size;
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        for (int at = start.Command; at < list.Commands.Count; at++)
        {
            var command = list.Commands[at];
            if (command.Embedded is null && command.Count >= 4)
                batch.Preload(
                    command.Texture,
                    [
                        Corner(vertices[command.First], toClip),
                        Corner(vertices[command.First + 1], toClip),
                        Corner(vertices[command.First + 2], toClip),
                    ]
                );
        }
    }

    /// <summary>
    /// Draws the list from a place on, leaving out what lies under a picture that covers the screen. What touches the
    /// driver's state is deferred through the batch, so that the list can be recorded before the world is finished.
    /// </summary>
    public void Draw(UiDrawList list, Surface surface, UiStart start = default)
    {
        var toClip = ToClip;
        var viewpoint = new Viewpoint(
            Vector3.Back * DepthRange,
            Vector3.Right,
            Vector3.Up,
            Vector3.Forward,
            Orthographic: true
        );
        var view = new View(toClip, viewpoint, surface.Area) { LineScale = surface.Area.Height / Screen.DesignHeight };
        batch.Bind(surface);
        batch.Pixels = surface.Area.Size;

        UiCommand previous = default;
        for (int at = start.Command; at < list.Commands.Count; at++)
        {
            var command = list.Commands[at];
            if (at == start.Command && start.Vertex > command.First)
                command = command with { First = start.Vertex, Count = command.First + command.Count - start.Vertex };
            if (command.Clip != previous.Clip)
            {
                batch.Clip(new Rect(surface.Area.Min + command.Clip.Min, command.Clip.Size).Intersect(surface.Area));
            }
            if (command.Embedded is Visual visual)
                DrawEmbedded(
                    visual,
                    view with
                    {
                        Opacity = command.Alpha,
                    },
                    startsModel: previous.Embedded is null || previous.Clip != command.Clip
                );
            else
            {
                SelectShader(command.Material, previous.Embedded is null ? previous.Material : null, surface.Area);
                DrawQuads(
                    command.Texture,
                    CollectionsMarshal.AsSpan(list.Vertices).Slice(command.First, command.Count),
                    toClip
                );
            }
            previous = command;
        }
        batch.Flush();
    }

    /// <summary>Visuals that follow one another share a depth buffer, so a model of several meshes hides its own back.</summary>
    void DrawEmbedded(Visual visual, View view, bool startsModel)
    {
        depthIsStale |= startsModel;
        if (visual.Hidden)
            return;
        if (visual is MeshVisual && depthIsStale)
        {
            batch.Defer(Gl.ClearDepth);
            depthIsStale = false;
        }
        world.DrawAlone(visual, view, DepthMode.Ignore);
    }

    void SelectShader(Material? material, Material? previous, Rect area)
    {
        if (material is null || !PictureStyle.ChangesLook(material))
            batch.SetMode(QuadShader.Textured);
        else if (material != previous)
            batch.Style(material, area);
    }

    void DrawQuads(Texture? texture, ReadOnlySpan<UiVertex> vertices, Matrix4x4 toClip)
    {
        for (int i = 0; i < vertices.Length; i += 4)
            batch.Add(
                texture,
                [
                    Corner(vertices[i], toClip),
                    Corner(vertices[i + 1], toClip),
                    Corner(vertices[i + 2], toClip),
                    Corner(vertices[i + 3], toClip),
                ]
            );
    }

    static QuadCorner Corner(in UiVertex vertex, Matrix4x4 toClip) =>
        new(Vector4.Transform(vertex.Position, toClip), vertex.Uv, Gl.Premultiplied(vertex.Color).Packed, vertex.Local);
}
