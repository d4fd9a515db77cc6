namespace Mistharbor.Game;

/// <summary>What the editor's mouse does now.</summary>
public enum EditState
{
    /// <summary>The mouse moves and turns the camera.</summary>
    Normal = 0,

    /// <summary>A left click selects a building to turn, move or remove.</summary>
    Edit = 1,

    /// <summary>A chapter board is edited: the right button picks a tile.</summary>
    UIEdit = 2,

    /// <summary>The template picker is open.</summary>
    SeletMapMode = 3,
}
