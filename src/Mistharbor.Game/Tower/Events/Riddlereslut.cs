namespace Mistharbor.Game;

/// <summary>How a riddle was answered: not yet, right, wrong.</summary>
public enum Riddlereslut
{
    None = 0,
    成功 = 1,
    失败 = 2,
}
