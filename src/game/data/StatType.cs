namespace Velmoria.Data;

/// <summary>The attribute that an item raises. The first six numbers double as attribute indices.</summary>
public enum StatType { Strength, Dexterity, Constitution, Intelligence, Wisdom, Charisma, None, All }
