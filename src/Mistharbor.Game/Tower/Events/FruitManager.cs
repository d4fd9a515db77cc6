namespace Mistharbor.Game;

/// <summary>Whatever placed an ability fruit, told when the hero picks it up.</summary>
public interface FruitManager
{
    void FruitRemove(Fruit fruit);
}
