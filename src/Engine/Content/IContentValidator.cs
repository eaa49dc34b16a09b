namespace Engine.Content;

/// <summary>
/// An asset with checks of its own. <see cref="Validate"/> runs once every file has loaded without errors
/// and every reference is resolved, so it may follow references freely.
/// </summary>
public interface IContentValidator
{
    void Validate(ContentValidation validation);
}
