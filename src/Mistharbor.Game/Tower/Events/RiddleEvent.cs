namespace Mistharbor.Game;

/// <summary>A riddle keeper: the first touch asks one question, and either answer opens the doors.</summary>
public sealed class RiddleEvent : EventBase
{
    const float IdleSeconds = 2;

    /// <summary>
    /// How far from the keeper's middle the hero stands once the riddle is answered: clear of the keeper's robe and
    /// of his touch, which a step that ran into him while the question was asked carried the hero into.
    /// </summary>
    const float StandOff = 2.4f;

    /// <summary>How wide the hero is, for the way to the spot where he stands off.</summary>
    const float HeroRadius = 0.5f;

    /// <summary>The height of the way to that spot, above the floor's bumps.</summary>
    const float WayHeight = 0.8f;

    /// <summary>The turns, in degrees, from the hero's side of the keeper, tried in turn until a spot is free.</summary>
    static readonly float[] Turns = [0, 45, -45, 90, -90, 135, -135, 180];

    public required Animator animator;

    /// <summary>The question asked.</summary>
    public TowerQAStruct towerQAStruct;
    public Riddlereslut riddlereslut;
    public float timer = IdleSeconds;

    public override void Init(int id)
    {
        towerQAStruct = ReadTowerQAData._instance.GetDataByID(id);
        riddlereslut = Riddlereslut.None;
    }

    public override void TriggerEvent() => RiddleEventUI._instence.OpenThisLayer(this, OpenDoor);

    public override void OverEvent() { }

    public void SetResult(Riddlereslut result)
    {
        riddlereslut = result;
        StandHeroOff();
        OpenDoor();
    }

    /// <summary>
    /// Moves a hero who stands in the keeper to a spot beside him, on the hero's side where the room leaves it free,
    /// else the nearest turn round him that no wall or pillar blocks.
    /// </summary>
    void StandHeroOff()
    {
        if (CharacterBase.Instance is not { } hero || !hero.Node.Exists())
            return;
        var middle = Node.Position;
        var away = (hero.Node.Position - middle).Flat;
        if (away.Length() >= StandOff)
            return;
        var side = away.Length() > 0.01f ? away.Normalized : -Vector3.UnitZ;
        foreach (var turn in Turns)
        {
            var way = Quaternion.Euler(0, turn, 0) * side;
            if (IsBlocked(hero, middle + new Vector3(0, WayHeight, 0), way))
                continue;
            hero.Node.Position = (middle + way * StandOff) with { Y = hero.Node.Position.Y };
            hero.m_Rigidbody.Velocity = Vector3.Zero;
            return;
        }
    }

    bool IsBlocked(CharacterBase hero, Vector3 from, Vector3 way) =>
        Physics
            .SphereCastAll(new Ray(from, way), HeroRadius, StandOff)
            .Exists(hit =>
                !hit.Collider.IsTrigger && !hit.Collider.Node.IsWithin(hero.Node) && !hit.Collider.Node.IsWithin(Node)
            );

    protected override void OnUpdate() => timer = Fidget(animator, timer, IdleSeconds);
}
