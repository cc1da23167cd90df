namespace GorvoSchool.Engine;

/// <summary>One typed value of the store. A struct, so that setting a number allocates nothing; equal when kind and value match.</summary>
public readonly record struct StoreValue(StoreValueKind Kind, int Int, float Float, string? Text)
{
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoreValue Of(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoreValue Of(string value) => new(StoreValueKind.Text, 0, 0f, value);

    public override string ToString() => Kind switch
    {
        StoreValueKind.Int => $"int {Int}",
        StoreValueKind.Float => $"float {Float}",
        _ => $"text \"{Text}\"",
    };
}
