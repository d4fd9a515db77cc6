namespace Vyr;

/// <summary>A fault that the desktop ad network can be told to show, for tests.</summary>
public enum AdFault
{
    None,

    /// <summary>Loads answer that there is nothing to fill.</summary>
    NoFill,

    /// <summary>Loads fail.</summary>
    LoadError,

    /// <summary>A show puts nothing on screen and reports nothing.</summary>
    NoShow,

    /// <summary>The video fails a moment after it appeared.</summary>
    ShowError,

    /// <summary>A watched rewarded video is reported as not verified.</summary>
    Unverified,
}
