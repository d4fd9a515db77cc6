namespace Mistharbor.Content;

/// <summary>The rig that carries the fight's camera after the hero.</summary>
static class FightCameraRig
{
    // The camera trails 6.4 behind the hero and 6 above him, so it sees him from 43 degrees over the ground, near
    // enough that a boar beside him stands about 230 px tall, and one that has just come on the farthest marker about
    // 115, and from low enough that its legs and back read. Tipped down 30 degrees, it holds him two thirds of
    // the way down the screen, so the ground ahead, where attacks come from, fills most of the view, with a strip of
    // sky at the top.
    static readonly Vector3 CameraOffset = new(0, 6.0f, -6.4f);
    const float CameraPitch = 30;

    public static Node Build() =>
        new Node("CameraRig")
            .At(0, 0, -10)
            .WithChildren(
                new Node("Main Camera")
                    .Tagged(Camera.MainTag)
                    .At(CameraOffset)
                    .Turned(CameraPitch, 0, 0)
                    .With(
                        new Camera
                        {
                            FieldOfView = CameraController.m_InitFov,
                            Near = 2,
                            Far = 320,
                        },
                        new SoundListener(),
                        // The hero stands about 200 px tall, and the middle two thirds of the hole are clear.
                        new OcclusionTransparent { fadeRadius = 160 }
                    )
            );
}
