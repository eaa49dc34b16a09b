using Engine.Content;

namespace _Wickerby.Data.Id;

/// <summary>
/// The identity of one thing. Two ids are the same id when they are the same asset object; the short id
/// is what the stored game state and analytics hold, compared as exact, case-sensitive text.
/// </summary>
public abstract class AbstractId : ContentAsset, IContentValidator
{
    /// <summary>Unique among all id assets; lets a list of plain integers name ids. -1 until assigned.</summary>
    [Unique(Ignore = -1)]
    public int serialNumber = -1;

    [Unique(Ignore = "")]
    public string shortId = "";

    public string ShortId => shortId;

    public int SerialNumber => serialNumber;

    /// <summary>Every id needs its short id (what the stored state holds) and a serial number (what number lists hold).</summary>
    public virtual void Validate(ContentValidation validation)
    {
        if (string.IsNullOrWhiteSpace(shortId))
            validation.Error(nameof(shortId), "an id needs a short id");
        if (serialNumber < 0)
            validation.Error(nameof(serialNumber), "an id needs a serial number (0 or more)");
    }
}
