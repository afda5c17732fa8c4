using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A label: its text laid out in the rectangle with line breaks at '\n' and word wrap at the
/// rectangle's width, aligned at one of nine positions. Mark-up tags are not drawn. With best fit
/// the size shrinks (down to <see cref="ResizeTextMinSize"/>) until the text fits.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private LayoutKey _layoutKey;
    private float _layoutSize, _lineHeight;

    /// <summary>The label's text. Lower case because a member cannot share the class's name.</summary>
    public string text { get => _text; set => _text = value ?? ""; }

    public Font? Font { get; set; }
    public int FontSize { get; set; } = 14;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; set; } = 1f;
    public bool WordWrap { get; set; } = true;
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    protected override bool DefaultRaycastTarget => false;

    /// <summary>The lines as last laid out (after a draw or <see cref="Layout"/>).</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The font size used in the last layout: <see cref="FontSize"/>, or less with best fit.</summary>
    public float LaidOutSize => _layoutSize;

    /// <summary>Lays the text out with a measurer (the draw list); repeated calls with nothing changed cost nothing.</summary>
    public void Layout(IDrawList measure)
    {
        if (RectTransform is not { } rt) return;
        var size = rt.Rect.Size;
        var key = new LayoutKey(_text, Font, FontSize, size, WordWrap, ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, LineSpacing, measure);
        if (key == _layoutKey && _lines.Count > 0) return;
        _layoutKey = key;
        var clean = RichText.Strip(_text);

        float fontSize = ResizeTextForBestFit ? ResizeTextMaxSize : FontSize;
        while (true)
        {
            BreakLines(measure, clean, fontSize, size.X);
            if (!ResizeTextForBestFit || fontSize <= ResizeTextMinSize || Fits(size)) break;
            fontSize -= 1;
        }
        _layoutSize = fontSize;
    }

    private bool Fits(Vector2 size)
    {
        if (_lines.Count * _lineHeight > size.Y + 0.01f) return false;
        foreach (var w in _lineWidths) if (w > size.X + 0.01f) return false;
        return true;
    }

    private void BreakLines(IDrawList measure, string clean, float fontSize, float width)
    {
        _lines.Clear();
        _lineWidths.Clear();
        _lineHeight = measure.MeasureText(Font, "A", fontSize).Y * LineSpacing;
        // A one-line label that fits (a score, a counter) is its own line: changing it allocates nothing.
        if (clean.IndexOf('\n') < 0 && (!WordWrap || width <= 0 || measure.MeasureText(Font, clean, fontSize).X <= width))
        {
            AddLine(measure, clean, fontSize);
            return;
        }
        foreach (var paragraph in clean.Split('\n'))
        {
            if (!WordWrap || width <= 0)
            {
                AddLine(measure, paragraph, fontSize);
                continue;
            }
            var words = paragraph.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure.MeasureText(Font, candidate, fontSize).X > width)
                {
                    AddLine(measure, current, fontSize);
                    current = word;
                }
                else current = candidate;
            }
            AddLine(measure, current, fontSize);
        }
    }

    private void AddLine(IDrawList measure, string line, float fontSize)
    {
        _lines.Add(line);
        _lineWidths.Add(line.Length == 0 ? 0 : measure.MeasureText(Font, line, fontSize).X);
    }

    protected internal override void Draw(IDrawList draw, in UiDrawState state)
    {
        if (RectTransform is not { } rt || _text.Length == 0) return;
        var color = EffectiveColor(state);
        if (color.A <= 0f) return;
        Layout(draw);
        var r = rt.Rect;
        var world = rt.LocalToWorld;
        float scale = new Vector2(world.M21, world.M22).Length();
        if (state.HasPost) scale *= new Vector2(state.Post.M21, state.Post.M22).Length();
        float total = _lines.Count * _lineHeight;
        int column = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => r.YMax, 1 => r.Center.Y + total / 2, _ => r.Y + total };
        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Length == 0) continue;
            float w = _lineWidths[i];
            float x = column switch { 0 => r.X, 1 => r.Center.X - w / 2, _ => r.XMax - w };
            var pos = ToScreen(new Vector2(x, top - i * _lineHeight), world, state);
            draw.DrawText(Font, _lines[i], pos, _layoutSize * scale, color);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Text)source;
        _text = s._text;
        Font = s.Font;
        FontSize = s.FontSize;
        Alignment = s.Alignment;
        LineSpacing = s.LineSpacing;
        WordWrap = s.WordWrap;
        ResizeTextForBestFit = s.ResizeTextForBestFit;
        ResizeTextMinSize = s.ResizeTextMinSize;
        ResizeTextMaxSize = s.ResizeTextMaxSize;
    }

    private readonly record struct LayoutKey(string Text, Font? Font, int FontSize, Vector2 Size, bool Wrap, bool BestFit,
        int Min, int Max, float Spacing, IDrawList? Measure);
}
