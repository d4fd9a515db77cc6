/*
 * Serves fashion skins by ID, with skin 1001 as the fallback, and takes real-money prices from the
 * paid goods, which must be loaded earlier.
 */
namespace Mistharbor.Game;

/// <summary>The RoleFashion table, by <c>ID</c>.</summary>
public sealed class ReadRoleFashionData : ReadDataBase<ReadRoleFashionData, RoleFashionClass, RoleFashionStruct, int>
{
    public RoleFashionClass _role_fashion_class => s;
    public Dictionary<int, RoleFashionStruct> RoleFashionDataList => Index;

    /// <summary>
    /// The shop table marks real money with 1, so the two constants are not interchangeable.
    /// </summary>
    const int RealMoney = 3;

    public RoleFashionStruct GetDataByID(int id) => StoredOr(id, fallback: 1001, "错误时装ID").Clone();

    protected override RoleFashionStruct Complete(RoleFashionStruct row) =>
        row.Price_Type == RealMoney
            ? row with
            {
                Price_Number = ReadPaidGoodsData._instance.GetWholePrice(row.ID),
            }
            : row;

    protected override int KeyOf(RoleFashionStruct row) => row.ID;
}
