namespace Vyr;

// Pairs that the SDK keeps in saved dictionaries; the field names are the stored JSON keys.

public record struct IntIntTwoValues(int item1, int item2)
{
    public int item1 = item1;
    public int item2 = item2;
}

public record struct IntFloatTwoValues(int item1, float item2)
{
    public int item1 = item1;
    public float item2 = item2;
}

public record struct StringIntTwoValues(string item1, int item2)
{
    public string item1 = item1;
    public int item2 = item2;
}

public record struct StringFloatTwoValues(string item1, float item2)
{
    public string item1 = item1;
    public float item2 = item2;
}

public record struct StringStringTwoValues(string item1, string item2)
{
    public string item1 = item1;
    public string item2 = item2;
}
