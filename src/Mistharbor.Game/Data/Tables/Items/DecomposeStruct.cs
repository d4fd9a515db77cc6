namespace DataStruct;

/// <summary>The blacksmith's material lists of one equipment template.</summary>
public struct DecomposeStruct() : IPackedRow
{
    public int ID;

    [Cell]
    public string Decompose = "";
    public List<DecomposeData> _decompose_list = [];

    [Cell]
    public string Make = "";
    public List<MaterialData> _make_list = [];

    [Cell]
    public string Melting = "";
    public List<MaterialData> _melting_list = [];
    public bool IsMake;

    /// <summary>The blacksmith level from which the template is listed for making.</summary>
    public int ShowLevel;

    public void ParseCells()
    {
        _decompose_list = Cell.Entries(Decompose, v => new DecomposeData(v[0], v[1], v[2], v[3]));
        _make_list = Cell.Entries(Make, v => new MaterialData(v[0], v[1]));
        _melting_list = Cell.Entries(Melting, v => new MaterialData(v[0], v[1]));
    }
}

/// <summary>One yield of decomposing; <c>Pro</c> is its chance in percent.</summary>
public record struct DecomposeData(int Pro, int Min_Number, int Max_Number, int ID);

public record struct MaterialData(int ID, int Number);

public sealed record DecomposeClass(List<DecomposeStruct> Decompose);
