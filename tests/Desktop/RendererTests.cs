/*
 * Builds small scenes from the engine's nodes, grabs frames with FrameCapture and compares pixels,
 * or the counts of draw calls, triangles and late uploads, with what the scene should give. The
 * constructor sizes the screen and sets a camera ten units before the origin, looking along
 * positive z; tests then change the static Screen settings to choose a quality. World points turn
 * into pixels through WorldToScreen, whose y grows upwards while a bitmap's rows grow downwards,
 * so the helpers and local functions flip the row. Counts are read straight after the grab they
 * describe, before another frame replaces them.
 */
using System.Runtime.InteropServices;
using Mistharbor.Desktop;

namespace Mistharbor.Tests;

/// <summary>Draws small frames with the real renderer and reads their pixels.</summary>
public sealed class RendererTests : EngineTest
{
    const int Width = 180;
    const int Height = 320;

    readonly Camera camera;

    public RendererTests()
    {
        Screen.Resize(Width, Height);
        // Against white, a white pixel at a coloured model's place shows that the model was not
        // drawn.
        camera = Node.Create("Camera")
            .At(0, 0, -10)
            .Add(new Camera { Clear = CameraClear.Background, Background = Color.White });
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0.5f)]
    public void MeshesAppearWhereTheCameraSaysAndNearHidesFar(bool highQuality, float renderScale)
    {
        (Screen.HighQuality, Screen.RenderScale) = (highQuality, renderScale);
        Glowing(Color.Red, new(1.5f, 3, 0));
        // The green box stands on the red one's line of sight: at depth 13 instead of 10, 1.5 and
        // 3 grow by 1.3 to 1.95 and 3.9. Red at that pixel therefore shows that the nearer box
        // hides the farther.
        Glowing(Color.Green, new(1.95f, 3.9f, 3));
        Glowing(Color.Blue, new(-1.5f, -3, 0)).Node.Layer = 5;
        // Clearing bit 5 leaves out the blue box's layer, so the background has to show where the
        // box stands.
        camera.LayerMask = ~(1 << 5);

        var frame = FrameCapture.Grab();

        AssertColor(Color.Red, frame, camera.WorldToScreen(new(1.5f, 3, 0)).XY);
        AssertColor(Color.White, frame, camera.WorldToScreen(new(-1.5f, -3, 0)).XY);
    }

    [Fact]
    public void AFlashFadesAndABurntMeshIsGone()
    {
        var mesh = Glowing(Color.Red, Vector3.Zero);
        mesh.Flash(Color.Green);
        AssertColor(Color.Green, FrameCapture.Grab(), Screen.Size / 2);

        // Half a second is enough for the flash to fade and give the mesh its own colour back.
        Seconds(0.5f);
        AssertColor(Color.Red, FrameCapture.Grab(), Screen.Size / 2);

        // At 1 the burn takes the whole mesh away, so the frame must count as blank and not merely
        // differ at its middle.
        mesh.Values.Set("_BurnFade", 1);
        Assert.True(FrameCapture.Grab().IsBlank);
    }

    [Fact]
    public void DifferentSpritesShareADrawCallAndMaterialsTouchOnlyTheirOwnPicture()
    {
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var pictures = new[] { Color.Red, Color.Green, Color.Blue }
            .Select(
                (color, i) =>
                    Ui.Node("Tile", 200, 200)
                        .Enter(canvas)
                        .At(0, 300 * i - 300, 0)
                        .Add(new Picture { Sprite = new(Texture.Solid(color)) })
            )
            .ToList();
        Frames();
        // Two frames are drawn before the count, so that it is taken once the three textures have
        // had time to settle in the atlas. Three textures can share one draw call only if they are
        // drawn from one page.
        FrameCapture.Grab();
        FrameCapture.Grab();
        Assert.Equal(1, FrameCapture.Counts.DrawCalls);

        // A material of its own takes the middle picture out of the shared draw, and the checks on
        // its neighbours show that the grey does not spill over to them.
        pictures[1].Material = new Material(Shaders.Picture).Set("_Gray", 1);
        var frame = FrameCapture.Grab();

        // Nodes under a canvas have their positions in screen pixels, so these serve as screen
        // points without going through the camera.
        AssertColor(Color.Red, frame, pictures[0].Node.Position.XY);
        // Green carries about 0.59 of a colour's brightness, so pure green turned grey has 0.59 in
        // each channel.
        AssertColor(new Color(0.59f, 0.59f, 0.59f), frame, pictures[1].Node.Position.XY);
        AssertColor(Color.Blue, frame, pictures[2].Node.Position.XY);
    }

    [Fact]
    public void PicturesShowTheirOwnColoursWhileTheAtlasGrowsAndAfter()
    {
        // Four pictures of the largest size that the atlas takes fill more than its first height. Pictures that keep
        // changing are packed at full size, however small they are shown.
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.Black];
        var tiles = colors
            .Select(
                (color, i) =>
                {
                    const int side = 1024;
                    var texture = new Texture(
                        side,
                        side,
                        () =>
                        {
                            var pixels = new byte[side * side * 4];
                            // A pixel is four bytes, so the cast lets the packed colour be written
                            // as one number per pixel.
                            MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(color.Packed);
                            return pixels;
                        }
                    );
                    // The two marks stand for a picture that keeps changing. It is then packed at
                    // its full 1024 pixels, though 200 units of the canvas cover just 50 pixels of
                    // this screen.
                    texture.MarkChanged();
                    texture.MarkChanged();
                    // The tiles form a square of two by two with their middles at -150 and 150. At
                    // 200 units wide they stay 100 apart, so a tile's middle cannot show its
                    // neighbour's colour.
                    return Ui.Node("Tile", 200, 200)
                        .Enter(canvas)
                        .At(i % 2 * 300 - 150, i / 2 * 300 - 150, 0)
                        .Add(new Picture { Sprite = new(texture) });
                }
            )
            .ToList();
        Frames();

        // The first grab draws while the atlas grows and the second reads it afterwards. Pictures
        // packed before the growth must keep their place in both.
        for (int frame = 0; frame < 2; frame++)
        {
            var drawn = FrameCapture.Grab();
            foreach (var (color, tile) in colors.Zip(tiles))
                AssertColor(color, drawn, tile.Node.Position.XY);
        }
    }

    [Fact]
    public void APictureChangedInPartsShowsEveryPartAsItNowIs()
    {
        // Shown so large that each of its pixels is a block of the frame.
        const int side = 40;
        var texture = new Texture(side, side);
        MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan()).Fill(Color.Red.Packed);
        texture.MarkChanged();
        texture.MarkChanged();
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        // 640 units of the canvas cover 160 pixels of the frame, so each of the 40 texture pixels
        // becomes a block of 4 by 4.
        var tile = Ui.Node("Tile", side * 16, side * 16).Enter(canvas).Add(new Picture { Sprite = new(texture) });
        Frames();
        // Maps a texture pixel to the middle of its block on the screen, turning y round since
        // texture rows run downwards. Pixel (1, 1) gives (-18.5, 18.5) * 4, which is 74 to the
        // left of the tile's middle and 74 above it.
        Vector2 Seen(int x, int y) => tile.Node.Position.XY + new Vector2(x - side / 2 + 0.5f, side / 2 - y - 0.5f) * 4;

        // Fills the area row by row and reports that area alone, so a change outside it would not
        // be announced to the renderer.
        void Paint(PixelArea area, Color color)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
            for (int y = area.Top; y < area.Bottom; y++)
                pixels.Slice(y * side + area.Left, area.Width).Fill(color.Packed);
            texture.MarkChanged(area);
        }

        // This grab puts the red texture on show first, so that the paints below are changes to a
        // picture already drawn.
        AssertColor(Color.Red, FrameCapture.Grab(), Seen(20, 20));
        Paint(new(0, 0, 6, 6), Color.Green);
        // Two areas in opposite corners change before a single grab, so the renderer has to bring
        // over both. This one ends exactly at the texture's last column and row: 30 + 10 and 34 +
        // 6 are both 40.
        Paint(new(30, 34, 10, 6), Color.Blue);
        var twice = FrameCapture.Grab();
        // A third change after a grab must add to the earlier two and not undo them, so the loop
        // below checks the same points in both frames.
        Paint(new(12, 12, 8, 8), Color.Black);
        var thrice = FrameCapture.Grab();

        foreach (var frame in (Bitmap[])[twice, thrice])
        {
            AssertColor(Color.Green, frame, Seen(1, 1));
            AssertColor(Color.Blue, frame, Seen(38, 38));
            // Pixel (20, 30) lies in none of the painted areas and has to stay red.
            AssertColor(Color.Red, frame, Seen(20, 30));
        }
        // Pixel (15, 15) lies in the area from 12 up to 20 that was painted between the two grabs,
        // so it differs between them.
        AssertColor(Color.Red, twice, Seen(15, 15));
        AssertColor(Color.Black, thrice, Seen(15, 15));
    }

    [Fact]
    public void CharactersNewToAFrameReachTheAtlasBeforeItsFirstDraw()
    {
        // A mesh draws first, so that a glyph page refreshed in the middle of the frame would follow a draw call.
        Glowing(Color.Red, new(0, 3, 0));
        var sign = Node.Create("Sign").At(0, -2, 0).Add(new WorldText { Text = "a", Size = 1.3f });
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        var label = Ui.Node("Caption", 160, 60).Enter(canvas).Add(new Label { Text = "a", FontSize = 41 });
        // One frame with the letter "a" goes first, so that the frames measured below differ from
        // it by their new characters.
        Frames();
        FrameCapture.Grab();
        // The sum rises when any page's version does, so it tells of new characters without
        // knowing which page took them.
        int Pages() => GlyphAtlas.Pages.Sum(page => page.Version);

        // The second round uses other characters than the first, because those of the first are in
        // the atlas by then and would need no upload.
        foreach (var text in (string[])["ŧŵ", "ǆǉ"])
        {
            var before = Pages();
            (sign.Text, label.Text) = (text, text);
            FrameCapture.Grab();
            // This guards the test itself: had the characters been in the atlas already, a count
            // of zero late uploads would prove nothing.
            Assert.True(Pages() > before, "The frame rasterised no characters.");
            Assert.Equal(0, FrameCapture.Counts.LateUploads);
        }
    }

    [Fact]
    public void PicturesNewToAFrameOrShownSmallerReachTheAtlasBeforeItsFirstDraw()
    {
        // A mesh draws first, so that a picture packed in the middle of the frame would follow a draw call.
        Glowing(Color.Red, new(0, 3, 0));
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        // The canvas and the mesh are drawn once without the pictures, so that both pictures are
        // new to the next grab.
        Frames();
        FrameCapture.Grab();
        var spark = Node.Create("Spark").At(0, -2, 0);
        var sprite = new Billboard { Sprite = new(new Texture(64, 64, () => new byte[64 * 64 * 4])), Size = new(3, 3) };
        spark.Add(sprite);
        // No Frames call follows, so the grab itself has to find and pack the new pictures before
        // it draws.
        var icon = Ui.Node("Icon", 128, 128)
            .Enter(canvas)
            .Add(new Picture { Sprite = new(new Texture(128, 128, () => new byte[128 * 128 * 4])) });
        FrameCapture.Grab();
        Assert.Equal(0, FrameCapture.Counts.LateUploads);

        // Pictures that do not keep changing are packed to suit the size they are shown at, so
        // each step down may call for a new packing. The icon's 128 units cover 32 pixels, then
        // 9.6, then 3.2.
        foreach (float size in (float[])[1, 0.3f, 0.1f])
        {
            sprite.Size = new(size, size);
            icon.Node.LocalScale = new Vector3(size);
            FrameCapture.Grab();
            Assert.Equal(0, FrameCapture.Counts.LateUploads);
        }
    }

    [Fact]
    public void APictureShowsARenderTargetTheRightWayUp()
    {
        // The target is as large as the screen and the picture covers the canvas, so a world point
        // lands on the same pixel as if the camera drew straight to the screen.
        camera.Target = new RenderTarget(Width, Height);
        // The box stands above the middle; shown upside down, it would leave white at the point
        // checked below.
        Glowing(Color.Red, new(0, 3, 0));
        Ui.Node("Canvas")
            .With(new Canvas())
            .WithChildren(Ui.Cover("View").With(new Picture { Texture = camera.Target }))
            .Enter();
        Frames();

        AssertColor(Color.Red, FrameCapture.Grab(), camera.WorldToScreen(new(0, 3, 0)).XY);
    }

    [Fact]
    public void TheLowQualityDrawsFiguresWithFewerTrianglesAndKeepsTheirSmallParts()
    {
        var figure = Node.Create("Figure");
        // Both bones are the figure itself, so the pose moves nothing; the second entry is there
        // because the parts name bone 1.
        figure.Add(
            new JointedMesh
            {
                Mesh = MeshBuilder.Make(m =>
                {
                    m.Ball(2, new Color(0.5f, 0.5f, 0.5f), sides: 64).Glow().Bone(1);
                    m.Ball(0.3f, Color.Red).Glow().Bone(1).At(0, 0, -2);
                }),
                Bones = [figure, figure],
            }
        );
        // A point on the side of the small ball that faces the camera, in front of the large grey
        // one.
        var eye = camera.WorldToScreen(new(0, 0, -2.2f)).XY;

        // Checks that the small red part still shows before it returns the count, so a saving made
        // by dropping that part fails the test. The render scale is 1 in both cases, which leaves
        // the quality as the one difference.
        int TrianglesDrawn(bool highQuality)
        {
            (Screen.HighQuality, Screen.RenderScale) = (highQuality, 1);
            var frame = FrameCapture.Grab();
            AssertColor(Color.Red, frame, eye);
            return FrameCapture.Counts.Triangles;
        }

        Assert.True(TrianglesDrawn(highQuality: false) < TrianglesDrawn(highQuality: true) * 0.7f);
    }

    /// <summary>
    /// A triangle two of whose corners lie alike in one place covers nothing and is left out, but not where the two
    /// follow different bones, which can pull them apart.
    /// </summary>
    [Fact]
    public void TrianglesThatCoverNothingAreLeftOutButNotThoseThatAPoseOpens()
    {
        // The corner faces the camera and glows, so its colour is not shaded, and it has no
        // outline that could add to the triangle count.
        Vertex Corner(float x, float y, int bone) =>
            new(new(x, y, 0), Color.Red)
            {
                Normal = -Vector3.UnitZ,
                Glow = 1,
                Bone = bone,
                Outline = 0,
            };
        var figure = Node.Create("Figure");
        var bone = Node.Create("Bone");
        // The last three corners share one place. Triangle 0-1-2 is an ordinary one; 0-3-2 is flat
        // as built, but its corner 3 follows the second bone; 0-4-2 is flat with both corners on
        // the first bone, so no pose can open it. Two triangles are therefore left to draw.
        figure
            .Add(
                new JointedMesh
                {
                    Mesh = new Mesh(
                        [Corner(-1, -1, 0), Corner(0, 2, 0), Corner(1, -1, 0), Corner(1, -1, 1), Corner(1, -1, 0)],
                        [0, 1, 2, 0, 3, 2, 0, 4, 2]
                    ),
                }
            )
            .Bind(figure, bone);
        // Moved after binding, the two bones part. Corners 0 and 2 go to (-3, -1) and (-1, -1),
        // while corner 3 goes to (2, 2), which opens triangle 0-3-2.
        figure.At(-2, 0, 0);
        bone.At(1, 3, 0);

        var frame = FrameCapture.Grab();

        Assert.Equal(2, FrameCapture.Counts.Triangles);
        // At this height the ordinary triangle ends at about x = -1.33, so red at -0.6 can come
        // only from the opened one.
        AssertColor(Color.Red, frame, camera.WorldToScreen(new(-0.6f, 0, 0)).XY);
    }

    /// <summary>
    /// The low quality finds the outlines on the picture, from pixels read in pairs at the design size and one by one
    /// on a screen a little taller; the others draw a hull round each model.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8125f, Screen.DesignHeight)]
    [InlineData(true, 0.625f, Screen.DesignHeight)]
    [InlineData(true, 0.625f, 1440)]
    public void AnOutlineFallsJustOutsideAModelAndNotOnTheGroundBeyondIt(bool lowQuality, float renderScale, int height)
    {
        // Outlines are a few pixels wide at the design size.
        Screen.Resize(height * Screen.DesignWidth / Screen.DesignHeight, height);
        (Screen.LowQuality, Screen.RenderScale) = (lowQuality, renderScale);
        camera.Clear = CameraClear.Sky;
        Glowing(Color.Red, Vector3.Zero);
        // The ground fills the view behind the box, with its front face at z = 3.5, so the outline
        // has a surface beyond it on which it could wrongly fall.
        Node.Create("Ground")
            .At(0, 0, 4)
            .Add(
                new MeshVisual
                {
                    Mesh = MeshBuilder.Make(m => m.Box(40, 40, 1, Color.Green)),
                    Material = new(Shaders.Ground),
                }
            );

        var frame = FrameCapture.Grab();
        // The box reaches one unit from its middle, so this is its front right edge. The front
        // face is nearest and looks largest, which makes that edge the model's outline on the
        // screen.
        var edge = camera.WorldToScreen(new(1, 0, -1)).XY;
        Color At(float x) => frame.ColorAt((int)(edge.X + x), Screen.Height - 1 - (int)edge.Y);

        Assert.True(Lightness(At(2)) < 0.3f, $"No outline beside the model: {At(2)}.");
        // Ground is lit and not drawn in its bare colour, so the check asks for plainly green
        // within bounds and not for an exact match.
        Assert.True(At(12).G > 0.3f && At(12).R < 0.3f, $"The ground beyond the outline is {At(12)}.");
        Assert.True(At(-4).R > 0.9f, $"The model's edge is {At(-4)}.");
    }

    /// <summary>The sky fills every pixel that no solid model covers, so nothing of the frame before stays behind.</summary>
    [Theory]
    [InlineData(true, 0.625f)]
    [InlineData(false, 1)]
    public void TheSkyTakesThePlaceOfAModelThatIsGone(bool lowQuality, float renderScale)
    {
        (Screen.LowQuality, Screen.RenderScale) = (lowQuality, renderScale);
        camera.Clear = CameraClear.Sky;
        var model = Glowing(Color.Red, Vector3.Zero);
        var middle = Screen.Size / 2;
        AssertColor(Color.Red, FrameCapture.Grab(), middle);

        model.Hidden = true;
        var frame = FrameCapture.Grab();
        // The sky is read near the left border in the same row as the middle, so that one which
        // changes with height still gives the same colour at both points.
        var sky = frame.ColorAt(2, Height - 1 - (int)middle.Y);
        // A sky close to red would let the last check pass with the old model still showing, so
        // that is ruled out first.
        Assert.True(Vector4.Distance(sky.AsVector, Color.Red.AsVector) > 0.3f, $"The sky is {sky}.");
        AssertColor(sky, frame, middle);
    }

    /// <summary>
    /// The pass looks only round the models, so a part of a merged mesh far from the rest keeps its outline too, and so
    /// does a figure's part that its bone has moved away from where it was built.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPartOfAModelCastsItsOutlineAtTheLowQuality(bool figure)
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        (Screen.LowQuality, Screen.RenderScale) = (true, 0.625f);
        camera.Clear = CameraClear.Sky;
        Vector3[] middles = [new(-1.5f, 3.5f, 0), new(1.5f, -3.5f, 0)];
        var model = Node.Create("Model");
        var mesh = MeshBuilder.Make(m =>
        {
            m.Box(2, 2, 2, Color.Red).Glow().At(middles[0]);
            // A figure's second part is built where its bone stands, and the bone then carries it away.
            m.Box(2, 2, 2, Color.Red).Glow().Bone(1).At(figure ? Vector3.Zero : middles[1]);
        });
        if (figure)
        {
            var bone = Node.Create("Bone");
            model.Add(new JointedMesh { Mesh = mesh }).Bind(model, bone);
            // Moved after binding, the part goes from the origin to its second place. A pass that
            // looked round the mesh as it was built would miss it there.
            bone.At(middles[1]);
        }
        else
            model.Add(new MeshVisual { Mesh = mesh });

        var frame = FrameCapture.Grab();
        foreach (var middle in middles)
        {
            // The front right edge of the part, from which two pixels outwards lie within the
            // outline.
            var edge = camera.WorldToScreen(middle + new Vector3(1, 0, -1)).XY;
            var beside = frame.ColorAt((int)edge.X + 2, Screen.Height - 1 - (int)edge.Y);
            Assert.True(Lightness(beside) < 0.3f, $"No outline beside the part at {middle}: {beside}.");
        }
    }

    /// <summary>The pass covers what of a model lies beyond the near plane, though the model reaches behind the eye.</summary>
    [Fact]
    public void AModelThatReachesBehindTheEyeCastsItsOutlineWhereItShowsAtTheLowQuality()
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        (Screen.LowQuality, Screen.RenderScale) = (true, 0.625f);
        camera.Clear = CameraClear.Sky;
        // A figure's bar from a unit behind the eye to seven in front of it, whose bone's box reaches behind the eye
        // too: its far end's left edge is its outline's.
        var bar = Node.Create("Bar");
        bar.Add(new JointedMesh { Mesh = MeshBuilder.Make(m => m.Box(1, 1, 8, Color.Red).Glow().At(1.5f, -2, -7)) })
            .Bind(bar);

        var frame = FrameCapture.Grab();
        // The eye is at x = 0 and the bar's left side at x = 1, which appears at 1/7 at the far
        // end, seven units away, and farther to the right wherever the bar is nearer. The far
        // end's edge is thus the leftmost one.
        var edge = camera.WorldToScreen(new(1, -2, -3)).XY;
        var beside = frame.ColorAt((int)edge.X - 2, Screen.Height - 1 - (int)edge.Y);
        Assert.True(Lightness(beside) < 0.3f, $"No outline beside the bar's far end: {beside}.");
        var end = frame.ColorAt((int)edge.X + 4, Screen.Height - 1 - (int)edge.Y);
        Assert.True(end.R > 0.5f && end.G < 0.3f, $"The bar's far end is {end}.");
    }

    /// <summary>A model drawn first and a figure drawn later on the same mesh each keep where their own outlines lie.</summary>
    [Fact]
    public void AModelAndAFigureThatShareAMeshBothCastTheirOutlinesAtTheLowQuality()
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        (Screen.LowQuality, Screen.RenderScale) = (true, 0.625f);
        camera.Clear = CameraClear.Sky;
        var mesh = MeshBuilder.Make(m =>
        {
            m.Box(2, 2, 2, Color.Red).Glow().At(new(-1.5f, 0, 0));
            m.Box(2, 2, 2, Color.Red).Glow().Bone(1).At(Vector3.Zero);
        });
        var model = Node.Create("Model").At(0, 3.5f, 0);
        model.Add(new MeshVisual { Mesh = mesh });
        // The model is drawn alone first, so the mesh has been used for a model before the figure
        // poses it.
        FrameCapture.Grab();

        var figure = Node.Create("Figure");
        var bone = Node.Create("Bone");
        figure.Add(new JointedMesh { Mesh = mesh }).Bind(figure, bone);
        var carried = new Vector3(1.5f, -3.5f, 0);
        bone.At(carried);
        var frame = FrameCapture.Grab();
        // The carried part is the one checked, since the mesh as built has it at the origin, far
        // from where it now shows.
        var edge = camera.WorldToScreen(carried + new Vector3(1, 0, -1)).XY;
        var beside = frame.ColorAt((int)edge.X + 2, Screen.Height - 1 - (int)edge.Y);
        Assert.True(Lightness(beside) < 0.3f, $"No outline beside the figure's carried part: {beside}.");
    }

    /// <summary>
    /// At the low quality what blends is worked out before the outline's pass and the interface before the world is
    /// filtered onto the screen, yet each is drawn over what came before it.
    /// </summary>
    [Fact]
    public void WhatBlendsAndTheInterfaceDrawOverTheOutlinedWorldAtTheLowQuality()
    {
        Screen.Resize(Screen.DesignWidth, Screen.DesignHeight);
        (Screen.LowQuality, Screen.RenderScale) = (true, 0.625f);
        camera.Clear = CameraClear.Sky;
        Glowing(Color.Red, Vector3.Zero);
        // A see-through pane in front of the model's right edge and the outline beside it.
        Glowing(Color.Green, new(1.5f, 0, -3)).Tint = Color.White.WithAlpha(0.5f);
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        // One picture uses the default material and the other its own, so both ways of drawing the
        // interface are covered.
        var plain = Ui.Node("Plain", 100, 100).Enter(canvas).At(-200, 400, 0).Add(new Picture { Color = Color.Blue });
        var styled = Ui.Node("Styled", 100, 100)
            .Enter(canvas)
            .At(200, 400, 0)
            .Add(new Picture { Color = Color.Green, Material = new Material(Shaders.Picture).Set("_Gray", 1) });
        Frames();

        var frame = FrameCapture.Grab(supersample: false);

        // The row is flipped by Screen.Height because the screen was resized, and AssertColor
        // counts by the constant Height.
        Color At(Vector2 point) => frame.ColorAt((int)point.X, Screen.Height - 1 - (int)point.Y);
        var beside = At(camera.WorldToScreen(new(1, 0, -1)).XY + new Vector2(2, 0));
        // The outline alone is dark, so half-clear green over it gives at least 0.5 in green. Were
        // the outline drawn over the pane, green would stay far below 0.4.
        Assert.True(beside.G > 0.4f, $"The pane does not lie over the outline: {beside}.");
        foreach (var (picture, expected) in new[] { (plain, Color.Blue), (styled, new Color(0.59f, 0.59f, 0.59f)) })
        {
            var shown = At(picture.Node.Position.XY);
            Assert.True(
                Vector4.Distance(shown.AsVector, expected.AsVector) < 0.05f,
                $"{picture.Node.Name} is {shown}."
            );
        }
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void APictureThatCoversTheScreenHidesTheWorldUnlessItIsSeeThrough(float alpha, bool worldShows)
    {
        Glowing(Color.Red, Vector3.Zero);
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        Ui.Cover("Backdrop").Enter(canvas).Add(new Picture { Color = Color.Blue.WithAlpha(alpha) });
        Frames();

        var frame = FrameCapture.Grab();

        // At 0.5 this is half red and half blue; at 1 the backdrop's own blue is expected.
        var blended = Color.Lerp(Color.Red, Color.Blue, alpha);
        AssertColor(worldShows ? blended : Color.Blue, frame, Screen.Size / 2);
        // The backdrop is two triangles. More than two means that the box behind it was drawn as
        // well, so an opaque cover has to spare the world's drawing altogether.
        Assert.Equal(worldShows, FrameCapture.Counts.Triangles > 2);
    }

    /// <summary>The sea of the board reaches far beyond the screen; an arena's scenery is a few thousand triangles.</summary>
    [Theory]
    [InlineData(2000)]
    [InlineData(200)]
    public void ALargeMeshIsDrawnOnlyWhereTheCameraLooksInOneCall(int rows)
    {
        // The camera looks straight down from 20 units up and sees a short stretch of the 400
        // units of strip.
        camera.Node.At(0, 20, 0).Rotation = Quaternion.Euler(90, 0, 0);
        Node.Create("Strip")
            .Add(new MeshVisual { Mesh = MeshBuilder.Make(m => m.Grid(4, 400, Color.Red, 4, rows).Glow()) });

        var frame = FrameCapture.Grab();

        AssertColor(Color.Red, frame, Screen.Size / 2);
        // The grid has 4 * rows cells of two triangles, so at most half of them may be drawn: 8000
        // of 16000 for 2000 rows, 800 of 1600 for 200.
        Assert.InRange(FrameCapture.Counts.Triangles, 1, 4 * rows * 2 / 2);
        Assert.Equal(1, FrameCapture.Counts.DrawCalls);
    }

    /// <summary>
    /// Of a large mesh's faces, those that face down cannot be seen from above and are left out, and are drawn from
    /// below; the faces that look up are drawn from both, since only the culling of the driver hides those from below.
    /// </summary>
    [Theory]
    [InlineData(30, 90, 2)]
    [InlineData(-30, -90, 0)]
    public void ALargeMeshLeavesOutTheFacesThatTurnTheirBacksToTheEye(float height, float pitch, int leftOutOfABox)
    {
        const int Boxes = 121;
        camera.Node.At(0, height, 0).Rotation = Quaternion.Euler(pitch, 0, 0);
        // The boxes stand one unit apart in 11 rows of 11, from -5 to 5. Box 60 lies at the
        // origin, in the middle of the screen. Their undersides are blue, so the colour seen there
        // tells which side is drawn.
        var slabs = MeshBuilder.Make(m =>
            m.Box(0.8f, 0.2f, 0.8f, Color.Red)
                .PaintFacing(Vector3.Down, Color.Blue, 10)
                .Glow()
                .Outline(0)
                .Repeat(Boxes, (box, i) => box.At(i % 11 - 5, 0, i / 11 - 5))
        );
        Node.Create("Slabs").Add(new MeshVisual { Mesh = slabs });

        var frame = FrameCapture.Grab();

        AssertColor(height > 0 ? Color.Red : Color.Blue, frame, Screen.Size / 2);
        // A box's bottom is two triangles.
        Assert.Equal(slabs.Indices.Length / 3 - Boxes * leftOutOfABox, FrameCapture.Counts.Triangles);
    }

    /// <summary>The low quality lights ground at its vertices, and it keeps the sun, the shade and the fog of the others.</summary>
    [Fact]
    public void GroundKeepsItsLightAndFogAtTheLowQuality()
    {
        Screen.Resize(540, 960);
        // The sunlight travels to the left, downwards and away from the camera, so the ball's
        // right side is the sunny one. The ball lies between the fog's start and end, so it is
        // tinted but not hidden.
        camera.Node.Add(
            new SceneLook
            {
                SunDirection = new(-0.7f, -0.3f, 0.65f),
                Fog = new(0.9f, 0.2f, 0.2f, 1),
                FogStart = 2,
                FogEnd = 12,
            }
        );
        Node.Create("Ground")
            .Add(
                new MeshVisual
                {
                    Mesh = MeshBuilder.Make(m => m.Ball(2.4f, Color.Hex(0x6FA8B8), sides: 48)),
                    Material = new(Shaders.Ground),
                }
            );
        var ball = camera.WorldToScreen(Vector3.Zero).XY;
        // Returns the sunny side's colour first and the shaded side's second, an order that the
        // checks below rely on.
        Color[] Seen(bool lowQuality)
        {
            (Screen.LowQuality, Screen.RenderScale) = (lowQuality, 1);
            var frame = FrameCapture.Grab();
            return
            [
                .. new[] { 160f, -160f }.Select(x => frame.ColorAt((int)(ball.X + x), Screen.Height - 1 - (int)ball.Y)),
            ];
        }

        var (pixelLit, vertexLit) = (Seen(false), Seen(true));
        Assert.True(
            Lightness(pixelLit[0]) > Lightness(pixelLit[1]) + 0.05f,
            $"No sunny side: {pixelLit[0]} beside {pixelLit[1]}."
        );
        // The ball's own colour has less red than blue, 0x6F against 0xB8, so more red than blue
        // can come only from the reddish fog.
        Assert.True(pixelLit[0].R > pixelLit[0].B, $"No fog: {pixelLit[0]}.");
        for (int side = 0; side < 2; side++)
            Assert.True(
                Vector4.Distance(pixelLit[side].AsVector, vertexLit[side].AsVector) < 0.03f,
                $"The low quality shows {vertexLit[side]} where the others show {pixelLit[side]}."
            );
    }

    [Fact]
    public void LitModelsShowTwoBandsAndChineseJapaneseAndKoreanReadOverThem()
    {
        Screen.Resize(540, 960);
        camera.Node.Add(new SceneLook { SunDirection = new(-0.7f, -0.3f, 0.65f) });
        Node.Create("Ball")
            .Add(new MeshVisual { Mesh = MeshBuilder.Make(m => m.Ball(2.4f, Color.Hex(0x6FA8B8), sides: 48)) });
        var canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        string[] lines = ["雾港弓影", "霧の港の弓", "안개 항구의 활"];
        var labels = lines
            .Select(
                (line, i) =>
                    Ui.Node("Caption", 560, 90)
                        .Enter(canvas)
                        .At(0, 110 - 110 * i, 0)
                        .Add(
                            new Label
                            {
                                Text = line,
                                FontSize = 60,
                                Color = Color.White,
                                OutlineWidth = 4,
                                OutlineColor = Color.Hex(0x2B2433),
                            }
                        )
            )
            .ToList();
        Frames();
        var written = FrameCapture.Grab();
        // The same scene without its text gives a frame to compare with, so the pixels that differ
        // are the text's. The ball is also measured there, where no letters cover it.
        foreach (var label in labels)
            label.Node.Active = false;
        Frames();
        var blank = FrameCapture.Grab();

        var ball = camera.WorldToScreen(Vector3.Zero).XY;
        float Brightness(Bitmap frame, Vector2 at) =>
            Lightness(frame.ColorAt((int)at.X, Screen.Height - 1 - (int)at.Y));
        float lit = Brightness(blank, ball + new Vector2(160, 0));
        float shaded = Brightness(blank, ball + new Vector2(-160, 0));
        Assert.True(lit > shaded + 0.1f, $"The sunny side ({lit}) is no brighter than the shade ({shaded}).");

        Assert.All(
            labels,
            label =>
            {
                int ink = Ink(written, blank, label.Node.UiRect!.ScreenRect);
                // At this size a caption's box of 560 by 90 units covers about 420 by 67 pixels,
                // so 1500 is some five percent of it.
                Assert.True(ink > 1500, $"Only {ink} pixels of \"{label.Text}\" were drawn.");
            }
        );
    }

    [Fact]
    public void ALampLightsWhatStandsNearItAndTheWindMovesOnlyWhatSways()
    {
        var look = camera.Node.Add(new SceneLook { Wind = 0 });
        // The two posts differ only in the sway, so whatever the wind does to one and not to the
        // other comes from that.
        Node.Create("Swaying").At(-2, -2, 0).Add(new MeshVisual { Mesh = Post(m => m.Sway()) });
        Node.Create("Rigid").At(2, -2, 0).Add(new MeshVisual { Mesh = Post(_ => { }) });
        var still = FrameCapture.Grab();
        look.Wind = 1.5f;
        var windy = FrameCapture.Grab();
        ShaderGlobals.Values.Set("_LitCount", 1);
        // The lamp hangs in front of the rigid post, which the wind does not move, so a brighter
        // pixel there comes from light and not from a shift.
        ShaderGlobals.SetArray("_LitPosList", [new(2, -1, -1.2f, 0)]);
        ShaderGlobals.SetArray("_LitColList", [new(1, 1, 1, 8)]);
        var lamplit = FrameCapture.Grab();

        int Moved(float x)
        {
            // The box reaches one unit to either side of the post and half a unit above and below
            // it, which leaves room for the sway.
            var (low, high) = (camera.WorldToScreen(new(x - 1, -2.5f, 0)), camera.WorldToScreen(new(x + 1, 2.5f, 0)));
            return Ink(windy, still, new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y));
        }
        Assert.True(Moved(-2) > 30, "The wind left the swaying post where it stood.");
        Assert.Equal(0, Moved(2));
        var nearLamp = camera.WorldToScreen(new(2, -1, 0)).XY;
        // This local function hides the class's method of the same name, so the call within it has
        // to name the class.
        float Lightness(Bitmap frame) =>
            RendererTests.Lightness(frame.ColorAt((int)nearLamp.X, Height - 1 - (int)nearLamp.Y));
        // The comparison is with the windy frame and not the still one, so that the lamp is the
        // only thing changed between the two.
        Assert.True(
            Lightness(lamplit) > Lightness(windy) + 0.1f,
            "The lamp left the post beside it as dark as before."
        );
    }

    /// <summary>
    /// The box is raised by half its height, so the post stands on its node's position, and the
    /// given action shapes it last.
    /// </summary>
    static Mesh Post(Action<MeshPart> shape) =>
        MeshBuilder.Make(m => shape(m.Box(0.6f, 4, 0.6f, Color.Hex(0x7A8A6A)).At(0, 2, 0)));

    /// <summary>
    /// A plain mean of the channels: pure red or green gives 0.33, so the outline checks' limit of
    /// 0.3 tells a dark line from either.
    /// </summary>
    static float Lightness(Color color) => (color.R + color.G + color.B) / 3;

    /// <summary>How many pixels within a box text changed.</summary>
    static int Ink(Bitmap written, Bitmap blank, Rect box)
    {
        int count = 0;
        // The bounds are cut to whole pixels and the upper ones are left out. The box has to lie
        // within both frames, for nothing here clips it.
        for (int y = (int)box.Min.Y; y < (int)box.Max.Y; y++)
        for (int x = (int)box.Min.X; x < (int)box.Max.X; x++)
        {
            int row = Screen.Height - 1 - y;
            // The distance is taken over all four channels, and the limit passes over slight
            // differences in shade.
            if (Vector4.Distance(written.ColorAt(x, row).AsVector, blank.ColorAt(x, row).AsVector) > 0.3f)
                count++;
        }
        return count;
    }

    /// <summary>
    /// The box reaches one unit each way from its position, on which the edge points in the tests
    /// depend. The glow keeps its colour unshaded, so pixels can be compared with the colour given.
    /// </summary>
    static MeshVisual Glowing(Color color, Vector3 position) =>
        Node.Create("Box")
            .At(position)
            .Add(new MeshVisual { Mesh = MeshBuilder.Make(m => m.Box(2, 2, 2, color).Glow()) });

    static void AssertColor(Color expected, Bitmap frame, Vector2 screenPoint)
    {
        // The row is counted from the constant Height, so this holds only while the screen keeps
        // the size that the constructor gave it.
        var actual = frame.ColorAt((int)screenPoint.X, Height - 1 - (int)screenPoint.Y);
        Assert.True(
            Vector4.Distance(expected.AsVector, actual.AsVector) < 0.05f,
            $"Expected {expected} at {screenPoint}, not {actual}."
        );
    }
}
