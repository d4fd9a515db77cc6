namespace Mistharbor.Content;

/// <summary>What bounds an arena along its side walls, close enough to show in the fight's frame.</summary>
enum ArenaSides
{
    /// <summary>A wood whose first trees stand just past the wall.</summary>
    Woods,

    /// <summary>Rock walls rising past the wall.</summary>
    Cliffs,

    /// <summary>The coast runs just past the wall, and the sea or the lava beyond it.</summary>
    Shore,
}
