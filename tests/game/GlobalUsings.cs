global using JsonData = System.Collections.Generic.Dictionary<string, object?>;
