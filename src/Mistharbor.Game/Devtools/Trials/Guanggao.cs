/*
 * On start, points the camera at the hero, if both exist, and starts its long shake, then copies
 * randomly picked templates around m_Center, each with the optional effect as its child.
 */
namespace Mistharbor.Game;

/// <summary>A crowd of walking monsters round a point, with the camera shaking on the hero: the set of a promotional shot.</summary>
public sealed class Guanggao : Component
{
    public float m_Radius = 10;
    public Vector3 m_Center;
    public int m_MonsterCount = 20;
    public List<Node> m_Monsters = [];
    public Node? m_Effect;

    protected override void OnStart()
    {
        if (CameraController.Instance is { } camera)
        {
            if (Scenes.Find("Character") is { } hero)
                camera.SetFollow(hero);
            camera.ShakeCameraLong(true, Node);
        }
        // With no templates there is no valid index to pick.
        if (m_Monsters.Count == 0)
            return;
        for (var i = 0; i < m_MonsterCount; i++)
            Place(m_Monsters[Chance.Range(0, m_Monsters.Count)]);
    }

    void Place(Node template)
    {
        // The area is a square: radius 10 gives offsets up to 10 on each axis, so a corner lies
        // about 14.1 away.
        var point = m_Center + new Vector3(Chance.Range(-m_Radius, m_Radius), 0, Chance.Range(-m_Radius, m_Radius));
        var monster = template.Copy(point, Quaternion.Identity);
        if (m_Effect is not null)
        {
            var effect = m_Effect.Copy(monster);
            effect.Position = point;
            effect.LocalRotation = Quaternion.Identity;
        }
        monster.Add<TimeLineTest>();
        monster.Get<NavAgent>()?.DestroyNow();
    }
}
