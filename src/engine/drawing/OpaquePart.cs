using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kivra.Engine;

/// <summary>Finds the largest upright rectangle of a picture in which every pixel is fully opaque.</summary>
static class OpaquePart
{
    // Pixels are judged in blocks of this side, which is quicker and loses at most a block at each edge.
    const int Block = 4;

    // Pictures smaller than this hide too little to be worth it.
    const int SmallestSide = 64;

    /// <summary>As fractions of the picture's width and height from its top left; null when no sizeable part is opaque.</summary>
    public static Rect? Of(SKImage image)
    {
        if (image.Width < SmallestSide || image.Height < SmallestSide)
            return null;
        if (image.AlphaType == SKAlphaType.Opaque)
            return new(Vector2.Zero, Vector2.One);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || !BitConverter.IsLittleEndian)
            return null;
        var bytes = pixels.GetPixelSpan();
        var (columns, rows) = (image.Width / Block, image.Height / Block);
        var heights = new int[columns];
        var best = (Area: 0, Left: 0, Top: 0, Width: 0, Height: 0);
        var stack = new int[columns + 1];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                heights[column] = Solid(bytes, pixels.RowBytes, column, row) ? heights[column] + 1 : 0;
            // The largest rectangle standing on this row, by the usual stack of rising heights.
            var top = 0;
            for (var column = 0; column <= columns; column++)
            {
                var height = column < columns ? heights[column] : 0;
                while (top > 0 && heights[stack[top - 1]] >= height)
                {
                    var tallest = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    if (tallest * (column - left) > best.Area)
                        best = (tallest * (column - left), left, row - tallest + 1, column - left, tallest);
                }
                stack[top++] = column;
            }
        }
        if (best.Area == 0)
            return null;
        var scale = new Vector2(Block) / new Vector2(image.Width, image.Height);
        return new(new Vector2(best.Left, best.Top) * scale, new Vector2(best.Width, best.Height) * scale);
    }

    static bool Solid(ReadOnlySpan<byte> bytes, int rowBytes, int column, int row)
    {
        for (var y = row * Block; y < (row + 1) * Block; y++)
        {
            foreach (var pixel in MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * rowBytes + column * Block * 4, Block * 4)))
            {
                // Alpha is the last byte in both pixel orders, so the highest of a little-endian word.
                if (pixel < 0xFF00_0000)
                    return false;
            }
        }
        return true;
    }
}
