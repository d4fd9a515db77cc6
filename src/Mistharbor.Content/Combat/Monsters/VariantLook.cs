namespace Mistharbor.Content;

/// <summary>
/// Dresses a monster of a species' template as the row it was spawned for: a fierce or an ancient row wears its horns
/// and its colour grade on the same bones, and a plain one the species' own skin.
/// </summary>
sealed class VariantLook : Component
{
    public Creature Creature = null!;

    protected override void OnEnable()
    {
        if (
            Node.Get<MonsterBase>() is not { } monster
            || Node.GetInChildren<JointedMesh>(includeInactive: true) is not { } skin
        )
            return;
        var mesh = Creature.MeshOf(Species.VariantOf(monster.m_Id));
        if (skin.Mesh != mesh)
            skin.Mesh = mesh;
    }
}
