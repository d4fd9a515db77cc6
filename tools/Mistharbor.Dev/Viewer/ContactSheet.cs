/*
 * Gathers labelled pictures and draws them on Save, row by row in the order they were added, into
 * one PNG. Each picture is scaled to fit its cell with its proportions kept, and its label stands
 * in a strip below. Save needs at least one picture, since the number of columns is held between 1
 * and the count.
 */
using Mistharbor.Desktop;
using SkiaSharp;

namespace Mistharbor.Dev;

/// <summary>Lays labelled pictures out in a grid.</summary>
public sealed class ContactSheet(int cellWidth, int cellHeight)
{
    const int LabelHeight = 24;
    const int LabelSize = 15;
    const int Gap = 4;
    const int PreferredWidth = 2000;

    static readonly SKColor Paper = new(0x2B, 0x24, 0x33);
    static readonly SKColor CellGround = new(0x7D, 0x94, 0x9C);
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly List<(string Label, Bitmap Picture)> cells = [];

    public int Count => cells.Count;

    public void Add(string label, Bitmap picture) => cells.Add((label, picture));

    public void Save(string path, int? columns = null)
    {
        // Cells 392 wide give 2000 / 396 = 5 columns, but three pictures give only 3.
        int across = Math.Clamp(columns ?? PreferredWidth / (cellWidth + Gap), 1, Count);
        var (stepX, stepY) = (cellWidth + Gap, cellHeight + LabelHeight);
        // The rows are rounded up: 7 pictures in 5 columns make (7 + 4) / 5 = 2. The gap after the
        // last column is cut off.
        var info = new SKImageInfo(across * stepX - Gap, (Count + across - 1) / across * stepY, SKColorType.Rgba8888);
        using var sheet = new SKBitmap(info);
        using var canvas = new SKCanvas(sheet);
        // Asks for a font that has this Chinese character, so that Chinese labels can be drawn.
        using var font = new SKFont(SKFontManager.Default.MatchCharacter('雾'), LabelSize);
        canvas.Clear(Paper);
        for (int i = 0; i < Count; i++)
        {
            // Restore undoes both the shift and DrawCell's clip; without it they would add up from
            // cell to cell.
            canvas.Save();
            canvas.Translate(i % across * stepX, i / across * stepY);
            DrawCell(canvas, font, cells[i].Label, cells[i].Picture);
            canvas.Restore();
        }
        new Bitmap(info.Width, info.Height, sheet.Bytes).SavePng(path);
    }

    void DrawCell(SKCanvas canvas, SKFont font, string label, Bitmap picture)
    {
        using var image = picture.ToImage();
        using var paint = new SKPaint { Color = CellGround, IsAntialias = true };
        var cell = SKRect.Create(cellWidth, cellHeight);
        // Keeps a long label from running into the next cell.
        canvas.ClipRect(SKRect.Create(cellWidth, cellHeight + LabelHeight));
        canvas.DrawRect(cell, paint);
        canvas.DrawImage(image, cell.AspectFit(new SKSize(picture.Width, picture.Height)), Sampling);
        paint.Color = SKColors.White;
        canvas.DrawText(label, cell.MidX, cellHeight + LabelSize + 2, SKTextAlign.Center, font, paint);
    }
}
