namespace Engine.UI;

/// <summary>
/// How an image stretches. Images are drawn shapes, whose rounded corners and outline keep their size however
/// the rect stretches, so Simple and Sliced draw alike; Filled is the same shape cut by the fill amount.
/// </summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
