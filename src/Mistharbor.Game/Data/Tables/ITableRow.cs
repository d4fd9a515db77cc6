using System.Reflection;

namespace DataStruct;

/// <summary>A row of a static table: its public fields are the keys of the JSON row.</summary>
public interface ITableRow;

/// <summary>A row with text cells that pack lists.</summary>
public interface IPackedRow : ITableRow
{
    /// <summary>Fills the parsed fields from the cells.</summary>
    void ParseCells();
}

public static class TableRow
{
    /// <summary>A row whose lists are its own (their elements are shared) and whose cell texts are dropped.</summary>
    public static TRow Clone<TRow>(this TRow row)
        where TRow : struct, ITableRow
    {
        object copy = row;
        foreach (var cell in Shape<TRow>.Cells)
            cell.SetValue(copy, "");
        foreach (var (field, copyConstructor) in Shape<TRow>.Collections)
        {
            if (field.GetValue(copy) is { } collection)
                field.SetValue(copy, copyConstructor.Invoke(collection));
        }
        return (TRow)copy;
    }

    static class Shape<TRow>
    {
        public static readonly FieldInfo[] Cells =
        [
            .. typeof(TRow).GetFields().Where(field => field.IsDefined(typeof(CellAttribute))),
        ];

        public static readonly (FieldInfo, ConstructorInvoker)[] Collections =
        [
            .. typeof(TRow)
                .GetFields()
                .Where(field => field.FieldType.IsAssignableTo(typeof(ICollection)))
                .Select(field => (field, CopyConstructor(field.FieldType))),
        ];

        static ConstructorInvoker CopyConstructor(Type collection) =>
            ConstructorInvoker.Create(collection.GetConstructor([collection])!);
    }
}
