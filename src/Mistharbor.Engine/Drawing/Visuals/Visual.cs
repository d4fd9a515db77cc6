namespace Mistharbor.Engine;

/// <summary>Something that cameras draw in the world, or that a canvas draws among its graphics when it hangs under one.</summary>
public abstract class Visual : Component, IUiEmbedded
{
    /// <summary>Shared with every copy; use <see cref="OwnMaterial"/> or <see cref="Values"/> to change one visual.</summary>
    public Material? Material;
    public Color Tint = Color.White;

    /// <summary>Blended visuals draw in rising order, and within one order from far to near.</summary>
    public int SortingOrder;

    /// <summary>Keeps it from being drawn while it goes on running.</summary>
    public bool Hidden;

    Material? values;
    Material? ownMaterial;
    int slot;

    /// <summary>The enabled visuals, in no particular order.</summary>
    public static IReadOnlyList<Visual> All => Registered;

    /// <summary>Shader values of this visual alone, which hold over its material's.</summary>
    public Material Values => values ??= new Material(Shaders.Toon);

    /// <summary>The material, replaced first by a copy that no other visual uses.</summary>
    public Material OwnMaterial =>
        ownMaterial is not null && ownMaterial == Material
            ? ownMaterial
            : Material = ownMaterial = Material?.Clone() ?? new Material(Shaders.Toon);

    /// <summary>The space it takes up in the world.</summary>
    public abstract Sphere Extent { get; }

    /// <summary>Whether any camera has it in view, apart from those that draw a list.</summary>
    public bool IsVisible =>
        IsRunning
        && !Hidden
        && Camera.All.Any(camera => camera.DrawList is null && camera.Draws(this) && camera.Frustum.Touches(Extent));

    /// <summary>The tint together with the material's colours and fade.</summary>
    public Color ShownTint
    {
        get
        {
            var tint = Tint * GetColor("_Color", Color.White) * GetColor("_MainCol", Color.White);
            return tint.WithAlpha(tint.A * GetFloat("_Fade", 1));
        }
    }

    protected float WorldScale => Sphere.LargestScale(Node.WorldMatrix);

    static List<Visual> Registered => PerRun<List<Visual>>.Value;

    /// <summary>A shader value: this visual's own, else its material's, else the fallback.</summary>
    public float GetFloat(string name, float fallback = 0)
    {
        float shared = Material?.GetFloat(name, fallback) ?? fallback;
        return values?.GetFloat(name, shared) ?? shared;
    }

    /// <inheritdoc cref="GetFloat"/>
    public Color GetColor(string name, Color fallback)
    {
        var shared = Material?.GetColor(name, fallback) ?? fallback;
        return values?.GetColor(name, shared) ?? shared;
    }

    /// <inheritdoc cref="GetFloat"/>
    public Vector4 GetVector(string name) => GetColor(name, Color.Clear).AsVector;

    protected override void OnEnable()
    {
        slot = Registered.Count;
        Registered.Add(this);
    }

    protected override void OnDisable()
    {
        var all = Registered;
        all[slot] = all[^1];
        all[slot].slot = slot;
        all.RemoveAt(all.Count - 1);
    }
}
