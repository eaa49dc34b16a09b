/*
 * Draws a fixed-size card in the middle of the screen: DrawScreen lays out the panel and hands
 * each line of text to DrawCentred, which centres it by its measured width.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Boot;

/// <summary>A plain screen for scenes whose content comes later: a title and a line saying what the scene is.</summary>
public sealed class PlaceholderScreen : Component, IScreenDrawable
{
    public string title = "";
    public string subtitle = "";

    public int DrawOrder => 0;

    public void DrawScreen(IRenderer renderer)
    {
        var centre = new Vector2(renderer.Width / 2f, renderer.Height / 2f);
        // The offsets are half the panel's size, so 360 and 90 must change with 720 and 180; on a
        // 1280 by 720 screen the panel covers x 280 to 1000.
        var panel = new Rect(centre.X - 360f, centre.Y - 90f, 720f, 180f);
        renderer.FillRoundedRect(panel, 24f, Color.FromHex("#232733"));
        renderer.StrokeRoundedRect(panel, 24f, 2f, Color.FromHex("#3a4152"));
        DrawCentred(renderer, title, centre.Y - 48f, 40f, Color.FromHex("#f2f4f8"));
        DrawCentred(renderer, subtitle, centre.Y + 14f, 20f, Color.FromHex("#9aa3b5"));
    }

    private static void DrawCentred(IRenderer renderer, string text, float y, float size, Color color)
    {
        var width = renderer.MeasureText(text, size).X;
        renderer.Text(text, new Vector2((renderer.Width - width) / 2f, y), size, color);
    }
}
