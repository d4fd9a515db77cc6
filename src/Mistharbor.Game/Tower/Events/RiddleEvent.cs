namespace Mistharbor.Game;

/// <summary>A riddle keeper: the first touch asks one question, and either answer opens the doors.</summary>
public sealed class RiddleEvent : EventBase
{
    const float IdleSeconds = 2;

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
        OpenDoor();
    }

    protected override void OnUpdate() => timer = Fidget(animator, timer, IdleSeconds);
}
