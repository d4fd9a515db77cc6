using Microsoft.Data.Sqlite;

namespace Mistharbor.Backend;

/// <summary>One SQLite file of the services. Each call opens it, runs in one transaction, and closes it.</summary>
public sealed class Database
{
    readonly Lock gate = new();
    readonly string path;
    readonly string schema;

    public Database(string path, string schema)
    {
        (this.path, this.schema) = (path, schema);
        Probe(path);
    }

    /// <summary>
    /// Opens a file once and closes it, which writes nothing into it: SQLite refuses some paths, such as one longer
    /// than about 500 bytes, only as it opens them, and so the services' start fails on such a path rather than every
    /// request later.
    /// </summary>
    public static void Probe(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
    }

    /// <summary>Runs the work in one transaction; calls of one file never overlap.</summary>
    public T Run<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            var source = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
            using var connection = new SqliteConnection(source.ToString());
            connection.Open();
            using var transaction = connection.BeginTransaction();
            var run = new Transaction(connection, transaction);
            run.Execute(schema);
            var result = work(run);
            transaction.Commit();
            return result;
        }
    }

    public sealed class Transaction(SqliteConnection connection, SqliteTransaction transaction)
    {
        /// <summary>Runs a statement whose values are $1, $2 and so on; answers the rows changed.</summary>
        public int Execute(string sql, params object?[] values)
        {
            using var command = Command(sql, values);
            return command.ExecuteNonQuery();
        }

        /// <summary>Answers every row, each as its columns.</summary>
        public List<object?[]> Rows(string sql, params object?[] values)
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<object?[]>();
            while (reader.Read())
            {
                var row = new object?[reader.FieldCount];
                for (var i = 0; i < row.Length; i++)
                    row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                rows.Add(row);
            }
            return rows;
        }

        /// <summary>The first column of the first row, or none.</summary>
        public object? Scalar(string sql, params object?[] values)
        {
            using var command = Command(sql, values);
            return command.ExecuteScalar() is var value and not DBNull ? value : null;
        }

        SqliteCommand Command(string sql, object?[] values)
        {
            var command = new SqliteCommand(sql, connection, transaction);
            for (var i = 0; i < values.Length; i++)
                command.Parameters.Add(new SqliteParameter($"${i + 1}", values[i] ?? DBNull.Value));
            return command;
        }
    }
}
