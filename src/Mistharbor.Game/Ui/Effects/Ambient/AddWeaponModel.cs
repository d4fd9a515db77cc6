namespace Mistharbor.Game;

/// <summary>Puts the hero's weapon into the hand, the child "Model", of a menu model.</summary>
public sealed class AddWeaponModel : Component
{
    protected override void OnCreate()
    {
        int id = RoleDataManager._instance.GetRoleMondeID(EqLocation.Weapon);
        if (Node.Find("Model") is { } hand && Resources.Load<Node>($"Prefabs/WeaponOnHand/{id}") is { } weapon)
            GameObjectPool.Instance.Instantiate(weapon.Name, weapon, hand, hand.Position, hand.Rotation);
    }
}
