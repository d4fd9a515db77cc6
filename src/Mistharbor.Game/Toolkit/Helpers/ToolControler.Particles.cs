namespace Mistharbor.Game;

// Particle effects in the interface.
public static partial class ToolControler
{
    const float ReferenceAspect = 16f / 9;

    /// <summary>On a tall screen, shrinks everything below the node to suit it.</summary>
    public static void ParticAdaptation(Node particSysTans, float loaclScale = 1)
    {
        if (!IsFullScreen())
            return;
        var scale = loaclScale * (2 - (float)Screen.Height / Screen.Width / ReferenceAspect);
        foreach (var child in particSysTans.Children)
            SetThisAndChildScale(child, scale);
    }

    /// <summary>Plays a copy of an effect for some seconds of game time.</summary>
    public static void PlayParticOnece(Node partic, Node parent, float scale, float time, Vector3 pos) =>
        PlayCopy(partic, parent, scale, pos).Destroy(time);

    /// <summary>Shows or hides a looping effect, whose one copy is kept in the caller's list.</summary>
    public static void PlayParticLine(Node pariticleLocal, List<Node> particleList, Node parent, bool show, float scale)
    {
        if (particleList.Count == 0 && show)
            particleList.Add(PlayCopy(pariticleLocal, parent, scale, Vector3.Zero));
        else if (show)
            ExTools.PlayParticles(particleList[0]);
        else
            particleList.FirstOrDefault()?.SetActive(false);
    }

    public static void SetThisAndChildScale(Node tr, float scale)
    {
        foreach (var node in tr.SelfAndDescendants())
            node.LocalScale = new(scale);
    }

    public static void SetParticLayer(Node tr, int layer) =>
        tr.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.SortingOrder = layer);

    /// <summary>
    /// Readies an effect for a masked part of the interface. Effects drawn in the interface are always cut to the
    /// clip masks above them, so there is nothing to switch; the call stays for the screens that make it.
    /// </summary>
    public static void SetParticMode(Node tr) => _ = tr;

    static Node PlayCopy(Node template, Node parent, float scale, Vector3 position)
    {
        var effect = template.Copy(parent).Scaled(scale).At(position);
        ParticAdaptation(effect, scale);
        ExTools.PlayParticles(effect);
        return effect;
    }
}
