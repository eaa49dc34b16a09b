using Engine.UI;

namespace Engine.Tests.UI.Mesh;

/// <summary>A mesh effect that notes its name in a shared log each time it runs, and may shift every vertex in x.</summary>
internal sealed class OrderProbe : BaseMeshEffect
{
    public OrderProbe(string name, List<string> log)
    {
        Label = name;
        Log = log;
    }

    public string Label { get; }

    public List<string> Log { get; }

    public float Shift { get; set; }

    public override void ModifyMesh(VertexList list)
    {
        Log.Add(Label);
        for (var i = 0; i < list.VertexCount; i++)
        {
            var v = list.GetUIVertex(i);
            v.position.X += Shift;
            list.SetUIVertex(v, i);
        }
    }

    public void Change(float value)
    {
        Shift = value;
        SetVerticesDirty();
    }
}
