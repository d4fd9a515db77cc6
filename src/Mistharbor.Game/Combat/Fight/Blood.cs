namespace Mistharbor.Game;

/// <summary>The kinds of health bar: a boss's, an elite's, an ordinary monster's, the hero's.</summary>
public enum BloodType
{
    BoosBlood = 0,
    VieBlood = 1,
    MonsterBlood = 2,
    PlayerBlood = 3,
}

/// <summary>An actor's health bar.</summary>
public class Blood : Component
{
    public void Init(int id) => Pending.Call("Blood.Init", id);

    public void SetBlood(float value, bool isDaid) => Pending.Call("Blood.SetBlood", value, isDaid);

    public void SetShelder(float value) => Pending.Call("Blood.SetShelder", value);

    public void SetEndurance(float value) => Pending.Call("Blood.SetEndurance", value);

    public void OpenState(CharacterAnimatorBase.UnableActState stateType) => Pending.Call("Blood.OpenState", stateType);

    public void CloseState() => Pending.Call("Blood.CloseState");
}
