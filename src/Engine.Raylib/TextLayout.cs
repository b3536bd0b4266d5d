namespace Howlwood.Engine.Raylib;

/// <summary>Breaks text into lines: at its own line breaks, and between words where it would overflow a width.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Fills <paramref name="lines"/> with the lines of <paramref name="text"/>. With <paramref name="wrap"/>,
    /// a line ends before the word that would pass <paramref name="maxWidth"/>; a single word wider than that keeps a line of its own.
    /// </summary>
    public static void Break(string text, bool wrap, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        lines.Clear();
        if (string.IsNullOrEmpty(text)) return;
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            string line = null;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line == null ? word : line + " " + word;
                if (line != null && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line ?? "");
        }
    }

    /// <summary>Where a block of <paramref name="blockWidth"/> × <paramref name="blockHeight"/> sits inside <paramref name="box"/> for an anchor.</summary>
    public static Vector2 Align(Rect box, float blockWidth, float blockHeight, TextAnchor anchor)
    {
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = box.X + (box.Width - blockWidth) * column * 0.5f;
        float y = box.Y + (box.Height - blockHeight) * row * 0.5f;
        return new Vector2(x, y);
    }
}
