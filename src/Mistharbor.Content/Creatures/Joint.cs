namespace Mistharbor.Content;

/// <summary>
/// The joints that every creature has, in the order of its bones; their nodes bear these names. Arms are front legs,
/// claws or fins, as the body has them.
/// </summary>
public enum Joint
{
    Root,
    Body,
    Neck,
    Head,
    Jaw,
    Eyes,
    Tail,
    TailTip,
    RightArm,
    LeftArm,
    RightLeg,
    LeftLeg,
    RightWing,
    LeftWing,
}
