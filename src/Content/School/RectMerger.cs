namespace GorvoSchool.Content.School;

/// <summary>
/// Covers the cells a test picks with few rectangles: each grows east as far as it can, then south
/// while whole rows fit. Fewer boxes and planes make fewer colliders to test and fewer draw batches.
/// </summary>
public static class RectMerger
{
    public static List<GridRect> Merge(int width, int height, Func<int, int, bool> picked)
    {
        var used = new bool[width * height];
        var rects = new List<GridRect>();
        for (int row = 0; row < height; row++)
        {
            for (int col = 0; col < width; col++)
            {
                if (used[(row * width) + col] || !picked(col, row))
                    continue;
                int cols = 1;
                while (col + cols < width && !used[(row * width) + col + cols] && picked(col + cols, row))
                    cols++;
                int rows = 1;
                while (row + rows < height && RowFits(col, row + rows, cols, width, used, picked))
                    rows++;
                for (int r = row; r < row + rows; r++)
                {
                    for (int c = col; c < col + cols; c++)
                        used[(r * width) + c] = true;
                }
                rects.Add(new GridRect(col, row, cols, rows));
            }
        }
        return rects;
    }

    private static bool RowFits(int col, int row, int cols, int width, bool[] used, Func<int, int, bool> picked)
    {
        for (int c = col; c < col + cols; c++)
        {
            if (used[(row * width) + c] || !picked(c, row))
                return false;
        }
        return true;
    }
}
