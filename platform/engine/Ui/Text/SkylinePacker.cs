namespace Engine.Ui;

/// <summary>
/// Packs rectangles into one image by the skyline rule: each goes where its top edge ends
/// lowest, tallest first. The result is checked (every rectangle inside the image, none
/// overlapping) before it is handed out, so a glyph can never be silently dropped.
/// </summary>
public static class SkylinePacker
{
    /// <summary>Largest side tried; beyond it the set cannot be packed.</summary>
    public const int MaxSide = 8192;
    const int MinSide = 64;

    readonly record struct Segment(int X, int Y, int Width);

    /// <summary>
    /// Places every size (width, height; zero allowed) in the smallest power-of-two image,
    /// width first. Fails with <see cref="InvalidOperationException"/> when even the largest image is too small.
    /// </summary>
    public static (int width, int height, (int x, int y)[] places) Pack(IReadOnlyList<(int w, int h)> sizes)
    {
        long area = 0;
        int widest = 1, tallest = 1;
        foreach (var (w, h) in sizes)
        {
            if (w < 0 || h < 0) throw new ArgumentException("A rectangle has a negative side.", nameof(sizes));
            area += (long)w * h;
            widest = Math.Max(widest, w);
            tallest = Math.Max(tallest, h);
        }
        int side = MinSide;
        while ((long)side * side < area || side < widest) side *= 2;
        for (int width = side; width <= MaxSide; width *= 2)
        {
            // A strip half as tall as wide is tried before the square one.
            for (int height = Math.Max(width / 2, MinSide); height <= width; height *= 2)
            {
                if (height < tallest || (long)width * height < area) continue;
                if (TryPack(sizes, width, height) is { } places)
                {
                    Check(sizes, places, width, height);
                    return (width, height, places);
                }
            }
        }
        throw new InvalidOperationException($"{sizes.Count} rectangles do not fit in {MaxSide}x{MaxSide}.");
    }

    static (int x, int y)[]? TryPack(IReadOnlyList<(int w, int h)> sizes, int width, int height)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].h).ThenByDescending(i => sizes[i].w).ThenBy(i => i).ToArray();
        var skyline = new List<Segment> { new(0, 0, width) };
        var places = new (int x, int y)[sizes.Count];
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w == 0 || h == 0) continue;
            int bestIndex = -1, bestTop = int.MaxValue, bestX = 0, bestY = 0;
            for (int s = 0; s < skyline.Count; s++)
            {
                int x = skyline[s].X;
                if (x + w > width) break;
                int y = RestingHeight(skyline, s, w);
                if (y + h > height || y + h >= bestTop) continue;
                bestTop = y + h;
                bestIndex = s;
                bestX = x;
                bestY = y;
            }
            if (bestIndex < 0) return null;
            places[i] = (bestX, bestY);
            Raise(skyline, bestIndex, bestX, bestY + h, w);
        }
        return places;
    }

    /// <summary>The height a rectangle of width <paramref name="w"/> rests at when its left edge is at segment <paramref name="s"/>.</summary>
    static int RestingHeight(List<Segment> skyline, int s, int w)
    {
        int right = skyline[s].X + w, y = 0;
        for (int i = s; i < skyline.Count && skyline[i].X < right; i++) y = Math.Max(y, skyline[i].Y);
        return y;
    }

    static void Raise(List<Segment> skyline, int s, int x, int top, int w)
    {
        int right = x + w;
        int i = s;
        while (i < skyline.Count && skyline[i].X < right)
        {
            var seg = skyline[i];
            int segRight = seg.X + seg.Width;
            if (segRight <= right)
            {
                skyline.RemoveAt(i);
                continue;
            }
            // The segment sticks out to the right: keep its uncovered part.
            skyline[i] = new Segment(right, seg.Y, segRight - right);
            break;
        }
        skyline.Insert(s, new Segment(x, top, w));
        for (int k = skyline.Count - 1; k > 0; k--)
        {
            if (skyline[k - 1].Y != skyline[k].Y) continue;
            skyline[k - 1] = skyline[k - 1] with { Width = skyline[k - 1].Width + skyline[k].Width };
            skyline.RemoveAt(k);
        }
    }

    /// <summary>Every rectangle lies inside the image and none overlaps another; a packing fault throws.</summary>
    public static void Check(IReadOnlyList<(int w, int h)> sizes, IReadOnlyList<(int x, int y)> places, int width, int height)
    {
        if (places.Count != sizes.Count) throw new InvalidOperationException("The packing lost rectangles.");
        var byLeft = new List<int>();
        for (int i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            if (w == 0 || h == 0) continue;
            var (x, y) = places[i];
            if (x < 0 || y < 0 || x + w > width || y + h > height)
                throw new InvalidOperationException($"Rectangle {i} ({w}x{h} at {x},{y}) leaves the {width}x{height} image.");
            byLeft.Add(i);
        }
        byLeft.Sort((a, b) => places[a].x.CompareTo(places[b].x));
        for (int a = 0; a < byLeft.Count; a++)
        {
            int i = byLeft[a];
            int right = places[i].x + sizes[i].w;
            for (int b = a + 1; b < byLeft.Count && places[byLeft[b]].x < right; b++)
            {
                int j = byLeft[b];
                bool apart = places[j].y >= places[i].y + sizes[i].h || places[i].y >= places[j].y + sizes[j].h;
                if (!apart) throw new InvalidOperationException($"Rectangles {i} and {j} overlap.");
            }
        }
    }
}
