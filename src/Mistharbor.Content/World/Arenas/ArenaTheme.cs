namespace Mistharbor.Content;

/// <summary>What is worn or laid into an arena's ground.</summary>
enum ArenaFloor
{
    /// <summary>A footpath up to a clearing, where it forks.</summary>
    Trail,

    /// <summary>Two footpaths that cross in a mossy glade.</summary>
    Crossing,

    /// <summary>A dry stony riverbed across banded rock.</summary>
    Wash,

    /// <summary>A trodden loop in the snow, between drifts.</summary>
    Tracks,

    /// <summary>Sheets of clear ice in the snow.</summary>
    Rink,

    /// <summary>A straight caravan road over rippled sand.</summary>
    Road,

    /// <summary>A ring of old paving stones.</summary>
    Ring,

    /// <summary>A cooled lava flow across an ash field, with stepping stones of basalt.</summary>
    Flow,

    /// <summary>Paved from wall to wall.</summary>
    Paved,
}

/// <summary>The colours, plants and weather of one kind of arena.</summary>
sealed record ArenaTheme
{
    public required Color Ground { get; init; }

    /// <summary>Patches on the ground, and its shady edge.</summary>
    public required Color Patch { get; init; }
    public required Color Trail { get; init; }
    public required Color Cliff { get; init; }
    public required Color DeepSea { get; init; }
    public required Color Shallows { get; init; }
    public required Color Mist { get; init; }
    public Color Sun { get; init; } = new(1.06f, 1.02f, 0.93f);
    public Color Shade { get; init; } = new(0.64f, 0.69f, 0.86f);

    /// <summary>Blades of grass; none grow when it is unset.</summary>
    public Color? Grass { get; init; }
    public Color[] Flowers { get; init; } = [];

    /// <summary>Fissures in the ground; none open when it is unset.</summary>
    public Color? Cracks { get; init; }
    public ArenaFloor Floor { get; init; }
    public ArenaSides Sides { get; init; }
    public ArenaLanding Landing { get; init; }

    /// <summary>What lies behind the hero's start, at the foot of the first frame.</summary>
    public ArenaForeground Foreground { get; init; }

    /// <summary>The edge along one side and the obstacles in the open ground.</summary>
    public ArenaLayout Layout { get; init; } = ArenaLayout.Open;
    public string GroundTag { get; init; } = Tags.Soil;

    /// <summary>Lava and cloud raise no surf.</summary>
    public bool HasSurf { get; init; } = true;
    public float SeaLevel { get; init; } = -2.2f;

    public required Prop[] Trees { get; init; }
    public required Prop[] Undergrowth { get; init; }

    /// <summary>Stands on the headland behind the arena.</summary>
    public required Prop Landmark { get; init; }
    public required Prop Peak { get; init; }
    public required Func<ParticleEmitter> Weather { get; init; }
}
