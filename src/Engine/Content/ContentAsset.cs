namespace Engine.Content;

/// <summary>
/// A configuration asset loaded from one data file. <see cref="name"/> is the file's path inside its
/// kind's folder, without ".json"; references to the asset in other files use that name, and every
/// reference resolves to this one object.
/// </summary>
public abstract class ContentAsset
{
    public string name = "";

    public override string ToString() => name;
}
