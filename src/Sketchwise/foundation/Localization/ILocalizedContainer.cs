namespace Sketchwise.Foundation.Localization;

/// <summary>One localised entry: its key and its value in the selected locale.</summary>
public interface ILocalizedContainer<out T>
{
    string? Key { get; }

    T LocalizedValue { get; }
}
