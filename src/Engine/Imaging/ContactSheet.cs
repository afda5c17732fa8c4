/*
 * Paints a checkerboard of 16-pixel squares, then scales the pictures with BitmapOps.Resize and
 * centres them in their cells with BitmapOps.Draw, filling the grid row by row.
 */
namespace Engine.Imaging;

/// <summary>Lays pictures out on a grid over a light checkerboard, for looking at a whole set at once.</summary>
public static class ContactSheet
{
    public static Bitmap Build(IReadOnlyList<Bitmap> pictures, int cell = 128, int columns = 10)
    {
        // Rounds up, so 11 pictures in 10 columns take 2 rows; an empty list still gets one, since
        // Bitmap rejects a zero height.
        int rows = Math.Max(1, (pictures.Count + columns - 1) / columns);
        var sheet = new Bitmap(columns * cell, rows * cell);
        var canvas = new PixelCanvas(sheet);
        for (int y = 0; y < sheet.Height; y += 16)
            for (int x = 0; x < sheet.Width; x += 16)
                canvas.FillRect(x, y, 16, 16, ((x + y) / 16) % 2 == 0 ? PixelColor.Hex(0xEEEEEE) : PixelColor.Hex(0xD8D8D8));
        for (int i = 0; i < pictures.Count; i++)
        {
            Bitmap p = pictures[i];
            // The longer side becomes cell - 6, enlarging small pictures too.
            float k = (cell - 6) / (float)Math.Max(p.Width, p.Height);
            int w = Math.Max(1, (int)(p.Width * k)), h = Math.Max(1, (int)(p.Height * k));
            Bitmap thumb = BitmapOps.Resize(p, w, h);
            BitmapOps.Draw(sheet, thumb, (i % columns) * cell + (cell - w) / 2, (i / columns) * cell + (cell - h) / 2);
        }
        return sheet;
    }
}
