namespace Mistharbor.Game;

public sealed partial class NoticeLayer
{
    /// <summary>One entry of the update notice: a title and its description. The SDK has a notice unit of its own.</summary>
    public sealed class NoticeUnit : Component
    {
        public required Label title;
        public required Label des;

        /// <summary>Fills the entry from a key of the sheet "Notice".</summary>
        public void SetData(string key)
        {
            title.Text = $"{key}Title".GetText("Notice");
            des.Text = $"{key}Des".GetText("Notice");
        }
    }
}
