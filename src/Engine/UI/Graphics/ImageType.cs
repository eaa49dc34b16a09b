namespace Engine.UI;

/// <summary>
/// How an image stretches. With a sprite, Simple stretches it whole and Sliced keeps its borders' size. Without
/// one an image is a drawn shape, whose rounded corners and outline keep their size however the rect stretches,
/// so Simple and Sliced draw alike; Filled is the same shape cut by the fill amount.
/// </summary>
public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
