/*
 * Pairs a row's cells with the source location given for it.
 */
using System.Text.Json.Nodes;

namespace Rezirov.ContentBuild.Tables;

public sealed record TableRow(JsonObject Cells, SourceLocation Origin);
