namespace Services;

/// <summary>What every Lua script of the Redis forms begins with: the key prefix (ARGV[1]), the server's clock and the session check.</summary>
static class RedisLua
{
    public const string Prelude = """
        local P = ARGV[1]
        local function nowMs()
          local t = redis.call('TIME')
          return tonumber(t[1]) * 1000 + math.floor(tonumber(t[2]) / 1000)
        end
        -- A session key holds the SHA-1 of its secret.
        local function authentic(key, secret)
          local stored = redis.call('GET', P .. key)
          return stored and stored == redis.sha1hex(secret)
        end

        """;
}
