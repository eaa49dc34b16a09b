/*
 * Draws the title block from the top left and a readout panel from the bottom left, in screen
 * pixels with y pointing down. OnUpdate keeps a smoothed frame rate that DrawScreen prints.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Runtime;

namespace App.Demo;

/// <summary>The demo's screen layer: the title, a note on what this scene is, and a frame and time readout in a panel.</summary>
internal sealed class DemoReadout : Component, IScreenDrawable
{
    private const float Margin = 40f;
    private const float TitleSize = 60f;
    private const float NoteSize = 20f;
    private const float ReadoutSize = 20f;
    private const float Padding = 14f;

    /// <summary>
    /// Zero means no sample has been taken yet.
    /// </summary>
    private float smoothedFps;

    public int DrawOrder => 100;

    public override void OnUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        // A zero step is skipped to avoid dividing by it. The first sample is taken whole; later
        // ones move the figure a tenth of the way, so 60 followed by a 1/30 s frame gives 57.
        if (dt > 0f)
            smoothedFps = smoothedFps <= 0f ? 1f / dt : smoothedFps + ((1f / dt) - smoothedFps) * 0.1f;
    }

    public void DrawScreen(IRenderer renderer)
    {
        renderer.Text("OSTRAND", new Vector2(Margin, Margin), TitleSize, DemoPalette.Title);
        renderer.FillRect(new Rect(Margin, Margin + TitleSize + 8f, 72f, 4f), DemoPalette.Amber);
        renderer.Text("Demo scene: the game starts here once its boot scene is built.", new Vector2(Margin, Margin + TitleSize + 24f), NoteSize, DemoPalette.Muted);

        var readout = string.Create(
            CultureInfo.InvariantCulture,
            $"frame {Time.FrameCount}   time {Time.Time:0.00} s   {smoothedFps:0} fps");
        // Measured at the size it is drawn with, since the panel is fitted around this result and
        // grows with the text.
        var size = renderer.MeasureText(readout, ReadoutSize);
        var panel = new Rect(Margin, renderer.Height - Margin - size.Y - (2f * Padding), size.X + (2f * Padding), size.Y + (2f * Padding));
        renderer.FillRoundedRect(panel, 10f, DemoPalette.Panel);
        renderer.StrokeRoundedRect(panel, 10f, 2f, DemoPalette.PanelEdge);
        renderer.Text(readout, new Vector2(panel.X + Padding, panel.Y + Padding), ReadoutSize, DemoPalette.Title);
    }
}
