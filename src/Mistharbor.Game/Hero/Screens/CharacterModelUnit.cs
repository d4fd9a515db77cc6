namespace Mistharbor.Game;

/// <summary>Tells the model viewer where a skin model's head and hand are, and which animator it has.</summary>
public sealed class CharacterModelUnit : Component
{
    public Node? headObj;
    public Node? handObj;
    public Animator? anim;

    /// <summary>The head piece that the template already wears.</summary>
    public Node? HeadCom;
}
