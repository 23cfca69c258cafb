namespace Sketchwise.Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum ContentType
{
    Standard = 0,
    IntegerNumber = 2,
    DecimalNumber = 3,
    Alphanumeric = 4,
    Name = 5,
    EmailAddress = 6,
    Password = 7,
    Pin = 8,
}
