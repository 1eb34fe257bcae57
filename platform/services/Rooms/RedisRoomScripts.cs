namespace Services.Rooms;

/// <summary>
/// The Lua scripts of the Redis room service, one per check-then-act step. Keys under the prefix P:
/// "c:ID" a client (SHA-1 of its secret, on a lease), "lobby" (room names by creation time),
/// "room:NAME" (max, open, listed, ttl, next actor, seq, "p:KEY" properties), "room:NAME:pl"
/// (actor to {n nick, c client, i inactive}), "room:NAME:ls" (actor by lease end), "room:NAME:ev"
/// the event cache, "room:NAME:log" the numbered steps. Each step is logged and its number
/// published on "room:NAME"; an empty room goes.
/// </summary>
static class RedisRoomScripts
{
    const string Library = RedisLua.Prelude + """
        local function step(name, msg)
          local key = P .. 'room:' .. name
          msg.q = redis.call('HINCRBY', key, 'seq', 1)
          redis.call('RPUSH', key .. ':log', cjson.encode(msg))
          redis.call('LTRIM', key .. ':log', -500, -1)
          redis.call('PUBLISH', key, tostring(msg.q))
        end
        local function live(name)
          local n = 0
          for _, v in ipairs(redis.call('HVALS', P .. 'room:' .. name .. ':pl')) do
            if cjson.decode(v).i == 0 then n = n + 1 end
          end
          return n
        end
        local function drop(name)
          local key = P .. 'room:' .. name
          redis.call('DEL', key, key .. ':pl', key .. ':ls', key .. ':ev', key .. ':log')
          redis.call('ZREM', P .. 'lobby', name)
        end
        local function sweep(name, now)
          local key = P .. 'room:' .. name
          for _, a in ipairs(redis.call('ZRANGEBYSCORE', key .. ':ls', '-inf', '(' .. now)) do
            local raw = redis.call('HGET', key .. ':pl', a)
            redis.call('HDEL', key .. ':pl', a)
            redis.call('ZREM', key .. ':ls', a)
            if raw and cjson.decode(raw).i == 0 then step(name, { k = 'leave', a = tonumber(a) }) end
          end
          if redis.call('EXISTS', key) == 1 and live(name) == 0 then drop(name) end
        end
        local function touch(name, ms)
          local key = P .. 'room:' .. name
          for _, k in ipairs({ key, key .. ':pl', key .. ':ls', key .. ':ev', key .. ':log' }) do redis.call('PEXPIRE', k, ms) end
        end
        local function member(name, actor, cid)
          local raw = redis.call('HGET', P .. 'room:' .. name .. ':pl', actor)
          if not raw then return nil end
          local p = cjson.decode(raw)
          if p.c ~= cid or p.i ~= 0 then return nil end
          return p
        end
        local function snapshot(name, actor)
          local key = P .. 'room:' .. name
          local r = redis.call('HGETALL', key)
          local room = { name = name, a = actor, p = {}, pl = {}, ev = {} }
          for i = 1, #r, 2 do
            local f, v = r[i], r[i + 1]
            if string.sub(f, 1, 2) == 'p:' then room.p[string.sub(f, 3)] = v
            elseif f == 'seq' or f == 'max' or f == 'open' then room[f] = tonumber(v)
            elseif f == 'listed' then room.listed = v end
          end
          local pl = redis.call('HGETALL', key .. ':pl')
          for i = 1, #pl, 2 do
            local p = cjson.decode(pl[i + 1])
            room.pl[#room.pl + 1] = { tonumber(pl[i]), p.n, p.i }
          end
          room.ev = redis.call('LRANGE', key .. ':ev', 0, -1)
          return cjson.encode(room)
        end
        local function add(name, cid, nick, lease, now)
          local key = P .. 'room:' .. name
          local actor = redis.call('HINCRBY', key, 'next', 1)
          redis.call('HSET', key .. ':pl', actor, cjson.encode({ n = nick, c = cid, i = 0 }))
          redis.call('ZADD', key .. ':ls', now + lease, actor)
          step(name, { k = 'enter', a = actor, n = nick })
          touch(name, lease * 3)
          return snapshot(name, actor)
        end

        """;

    /// <summary>ARGV: prefix, client, secret, lease ms. The server's time.</summary>
    public const string Connect = Library + """
        local now = nowMs()
        redis.call('SET', P .. 'c:' .. ARGV[2], redis.sha1hex(ARGV[3]), 'PX', tonumber(ARGV[4]))
        return now
        """;

    /// <summary>ARGV: prefix, client, secret, lease, nick, name, max, listed JSON, ttl, properties JSON. A snapshot, or "taken".</summary>
    public const string Create = Library + """
        local cid, lease, nick, name = ARGV[2], tonumber(ARGV[4]), ARGV[5], ARGV[6]
        if not authentic('c:' .. cid, ARGV[3]) then return 'lost' end
        local key = P .. 'room:' .. name
        if redis.call('EXISTS', key) == 1 then return 'taken' end
        local now = nowMs()
        redis.call('HSET', key, 'max', ARGV[7], 'open', 1, 'listed', ARGV[8], 'ttl', ARGV[9], 'next', 0, 'seq', 0)
        for k, v in pairs(cjson.decode(ARGV[10])) do redis.call('HSET', key, 'p:' .. k, v) end
        redis.call('ZADD', P .. 'lobby', now, name)
        return add(name, cid, nick, lease, now)
        """;

    /// <summary>ARGV: prefix, client, secret, lease, nick, name or "", expected JSON, max. A snapshot, "nomatch" or "lost".</summary>
    public const string Join = Library + """
        local cid, lease, nick, wanted, maxp = ARGV[2], tonumber(ARGV[4]), ARGV[5], ARGV[6], tonumber(ARGV[8])
        if not authentic('c:' .. cid, ARGV[3]) then return 'lost' end
        local expected = cjson.decode(ARGV[7])
        local now = nowMs()
        local names
        if wanted ~= '' then names = { wanted } else names = redis.call('ZRANGE', P .. 'lobby', 0, 199) end
        for _, name in ipairs(names) do
          local key = P .. 'room:' .. name
          if redis.call('EXISTS', key) == 0 then
            redis.call('ZREM', P .. 'lobby', name)
          else
            sweep(name, now)
            if redis.call('EXISTS', key) == 1 then
              local max = tonumber(redis.call('HGET', key, 'max'))
              local fits = tonumber(redis.call('HGET', key, 'open')) == 1 and (max == 0 or live(name) < max)
              if fits and wanted == '' then
                if maxp ~= 0 and max ~= maxp then fits = false end
                local listed = {}
                for _, l in ipairs(cjson.decode(redis.call('HGET', key, 'listed'))) do listed[l] = true end
                for k, v in pairs(expected) do
                  if not listed[k] or redis.call('HGET', key, 'p:' .. k) ~= v then fits = false end
                end
              end
              if fits then return add(name, cid, nick, lease, now) end
            end
          end
        end
        return 'nomatch'
        """;

    /// <summary>ARGV: prefix, client, secret, name, actor, inactive (1/0).</summary>
    public const string Leave = Library + """
        local cid, name, actor = ARGV[2], ARGV[4], ARGV[5]
        if not authentic('c:' .. cid, ARGV[3]) or not member(name, actor, cid) then return 0 end
        local key = P .. 'room:' .. name
        local p = cjson.decode(redis.call('HGET', key .. ':pl', actor))
        local ttl = tonumber(redis.call('HGET', key, 'ttl'))
        local inactive = ARGV[6] == '1' and ttl > 0
        if inactive then
          p.i = 1
          redis.call('HSET', key .. ':pl', actor, cjson.encode(p))
          redis.call('ZADD', key .. ':ls', nowMs() + ttl, actor)
        else
          redis.call('HDEL', key .. ':pl', actor)
          redis.call('ZREM', key .. ':ls', actor)
        end
        step(name, { k = 'leave', a = tonumber(actor), i = inactive })
        if live(name) == 0 then drop(name) end
        return 1
        """;

    /// <summary>ARGV: prefix, client, secret, name, actor, changes JSON (false deletes), expected JSON or "".</summary>
    public const string Props = Library + """
        local cid, name, actor = ARGV[2], ARGV[4], ARGV[5]
        if not authentic('c:' .. cid, ARGV[3]) or not member(name, actor, cid) then return 0 end
        local key = P .. 'room:' .. name
        if ARGV[7] ~= '' then
          for k, v in pairs(cjson.decode(ARGV[7])) do
            local now = redis.call('HGET', key, 'p:' .. k)
            if v == false then
              if now then return 0 end
            elseif now ~= v then return 0 end
          end
        end
        local changes = cjson.decode(ARGV[6])
        for k, v in pairs(changes) do
          if v == false then redis.call('HDEL', key, 'p:' .. k) else redis.call('HSET', key, 'p:' .. k, v) end
        end
        step(name, { k = 'props', a = tonumber(actor), p = changes })
        return 1
        """;

    /// <summary>ARGV: prefix, client, secret, name, actor, open (1/0).</summary>
    public const string Open = Library + """
        local cid, name, actor = ARGV[2], ARGV[4], ARGV[5]
        if not authentic('c:' .. cid, ARGV[3]) or not member(name, actor, cid) then return 0 end
        redis.call('HSET', P .. 'room:' .. name, 'open', ARGV[6])
        step(name, { k = 'open', a = tonumber(actor), o = ARGV[6] == '1' })
        return 1
        """;

    /// <summary>ARGV: prefix, client, secret, name, actor, code, content. The sender is the caller's own actor.</summary>
    public const string Raise = Library + """
        local cid, name, actor = ARGV[2], ARGV[4], ARGV[5]
        if not authentic('c:' .. cid, ARGV[3]) or not member(name, actor, cid) then return 0 end
        local key = P .. 'room:' .. name
        redis.call('RPUSH', key .. ':ev', cjson.encode({ c = tonumber(ARGV[6]), s = tonumber(actor), v = ARGV[7] }))
        redis.call('LTRIM', key .. ':ev', -1000, -1)
        step(name, { k = 'event', a = tonumber(actor), c = tonumber(ARGV[6]), v = ARGV[7] })
        return 1
        """;

    /// <summary>ARGV: prefix, client, secret, lease, name, actor. Renews the client and its player, lets lapsed players go; the server's time.</summary>
    public const string Heartbeat = Library + """
        local cid, lease, name, actor = ARGV[2], tonumber(ARGV[4]), ARGV[5], ARGV[6]
        local now = nowMs()
        if not authentic('c:' .. cid, ARGV[3]) then return now end
        redis.call('PEXPIRE', P .. 'c:' .. cid, lease)
        local key = P .. 'room:' .. name
        if member(name, actor, cid) then
          redis.call('ZADD', key .. ':ls', now + lease, actor)
          touch(name, lease * 3)
        end
        sweep(name, now)
        return now
        """;

    /// <summary>ARGV: prefix, name, after. The logged steps after the given number.</summary>
    public const string Pull = Library + """
        local out = {}
        local after = tonumber(ARGV[3])
        for _, raw in ipairs(redis.call('LRANGE', P .. 'room:' .. ARGV[2] .. ':log', 0, -1)) do
          if cjson.decode(raw).q > after then out[#out + 1] = raw end
        end
        return out
        """;
}
