using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// A panel of the publisher-service and web-view trials: the pay page with a chosen scale and padding, an order that is
/// made, queried and consumed, a refresh of the cloud packs, and a signed test token.
/// </summary>
public sealed class TestScript : Component
{
    /// <summary>The setting that holds the key that test tokens are signed with.</summary>
    public const string SigningKeySetting = "TestSigningKey";

    const string TestItemCode = "1|10";
    const string TestCloudPackId = "001";
    const string PayPagePath = "new/pay/openPayHtml/80";

    public string orderNumber = "";
    public Vector3 canvasScale = Vector3.One;
    public Vector4 padding = Vector4.Zero;
    public string url = "";
    public string token = "";

    /// <summary>The six number fields: scale x and y, then padding x, y, z and w.</summary>
    public List<TextField> numberFields = [];
    public TextField? urlField;
    public Button? openButton;
    public Button? createOrderButton;
    public Button? queryOrderButton;
    public Button? consumeOrderButton;
    public Button? cloudGiftButton;
    public Button? tokenButton;

    public void Open()
    {
        var view = TalvaneWebView.Instance;
        view.ChangeCanvasPadding((int)padding.X, (int)padding.Y, (int)padding.Z, (int)padding.W);
        view.ChangeCanvasScale(canvasScale.X, canvasScale.Y, canvasScale.Z);
        view.ShowWebPage(url);
    }

    public void CreateOrder() =>
        TalvaneService.CreateOrder(
            TestItemCode,
            TestCloudPackId,
            (response, number, payUrl) =>
            {
                var text = $"{Describe(response)}:{number}\n{payUrl}";
                Log.Info(text);
                orderNumber = number ?? "";
                TalvaneService.OpenPayUrl(payUrl ?? "", () => Log.Info(text + "\n支付完成!"));
            }
        );

    public void QueryOrder() =>
        TalvaneService.QueryOrder(
            null,
            (response, orders) =>
            {
                if (orders is null)
                {
                    Log.Info(Describe(response));
                    return;
                }
                var lines = string.Concat(
                    orders.Select(order =>
                        $"orderStatus:{order.orderStatus}orderId:{order.orderNumber}cloudPackId:{order.cloudPackId}\n"
                    )
                );
                if (orders.Count > 0)
                    orderNumber = orders[0].orderNumber;
                Log.Info(lines);
            }
        );

    public void ConsumeOrder() => TalvaneService.ConsumeOrder(orderNumber, response => Log.Info(Describe(response)));

    public void CloudGif() =>
        CloudPackManager.RefreshByServer(
            (sent, succeeded) => Log.Info($"发起请求的总数:{sent},请求成功的数量:{succeeded}")
        );

    /// <summary>Makes a token with two test claims, signed HS256; it is kept in <see cref="token"/> and never logged.</summary>
    public void JWTEncode() => token = MakeToken(SigningKey);

    public static string MakeToken(string key)
    {
        var header = Base64Url("""{"alg":"HS256","typ":"JWT"}""");
        var claims = Base64Url("""{"claim1":0,"claim2":"claim2-value"}""");
        var signature = HMACSHA256.HashData(
            Encoding.ASCII.GetBytes(key),
            Encoding.ASCII.GetBytes($"{header}.{claims}")
        );
        return $"{header}.{claims}.{Base64Url(signature)}";
    }

    static string SigningKey => ServiceSettings.Get(SigningKeySetting);

    static string Base64Url(string text) => Base64Url(Encoding.UTF8.GetBytes(text));

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static string Describe(TalvaneServiceResponse response) =>
        response.IsAnyError
            ? response.ErrorMessage
            : response.JsonData.jsonData?.ToString(Newtonsoft.Json.Formatting.None) ?? "";

    protected override void OnCreate()
    {
        if (url == "")
            url = ServiceSettings.Get("PayOverseas") + PayPagePath;
        openButton?.WireSmall(Open);
        createOrderButton?.WireSmall(CreateOrder);
        queryOrderButton?.WireSmall(QueryOrder);
        consumeOrderButton?.WireSmall(ConsumeOrder);
        cloudGiftButton?.WireSmall(CloudGif);
        tokenButton?.WireSmall(JWTEncode);
    }

    /// <summary>The fields read back into the numbers on every frame; a text that does not read keeps the old number.</summary>
    protected override void OnUpdate()
    {
        float[] numbers = [canvasScale.X, canvasScale.Y, padding.X, padding.Y, padding.Z, padding.W];
        foreach (var (index, field) in numberFields.Take(numbers.Length).Index())
        {
            if (field.IsFocused)
                numbers[index] = float.TryParse(field.Text, CultureInfo.InvariantCulture, out var read)
                    ? read
                    : numbers[index];
            else
                field.Text = numbers[index].ToString("G7", CultureInfo.InvariantCulture);
        }
        canvasScale = new Vector3(numbers[0], numbers[1], canvasScale.Z);
        padding = new Vector4(numbers[2], numbers[3], numbers[4], numbers[5]);
        if (urlField is null)
            return;
        if (urlField.IsFocused)
            url = urlField.Text;
        else
            urlField.Text = url;
    }
}
