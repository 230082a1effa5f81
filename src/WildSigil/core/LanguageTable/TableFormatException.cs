namespace table;

/// <summary>The data of a table-export file ends inside a value or a row's fields run past the row.</summary>
public sealed class TableFormatException(string message) : Exception(message);
