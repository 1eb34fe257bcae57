/*
 * Builds each script by putting the shared Lua functions in front of the operation's own body.
 * Update loads the records it touches into a cache, then tests conditions and rights, and only
 * then writes; Redis does not undo writes when a script returns early, so every refusal must come
 * before the first one. A session that does not own a record can neither add leaves to it nor
 * change leaves held by others; it can take a claimable leaf only by writing that very leaf in a
 * conditional update. Connect and Renew also sweep out lapsed sessions.
 */
namespace Services.Realtime;

/// <summary>
/// The Lua scripts of the Redis store, one per operation, so each check-then-act step is atomic
/// on the server. Keys under the prefix P:
/// "s:ID" the session (SHA-1 of its secret, expiring with its lease), "sessions" (id by lease end),
/// "own:ID" the records a session owns, "rec:COL/KEY" a record (a hash: "o" owner, "h" shared,
/// "m:ID" claimers, "v:PATH" values, "w:PATH" each value's owner, "" while claimable; it expires
/// with its owner's lease), "col:COL" the record keys of a collection, "cols", "ver" the version.
/// Every change bumps "ver" and publishes "VERSION\nPATH\n..." on "changes".
/// </summary>
static class RedisDatabaseScripts
{
    /// <summary>
    /// atOrUnder asks for a slash after the node, so node "a" covers "a" and "a/b" but not "ab".
    /// The sweep ends at most 50 sessions per run, those whose lease end is strictly before now,
    /// and announces them in one version step. dropRecordsOf also reports records whose hash has
    /// already expired (no owner found) but leaves alone a record now owned by another session. For
    /// that, the "own:" set must outlive the records, which is why Renew gives it three leases.
    /// forget takes a record out of its collection's index and, when given an owner, out of that
    /// owner's set.
    /// </summary>
    const string Library = RedisLua.Prelude + """
        local function atOrUnder(rel, node)
          if node == '' or rel == node then return true end
          return #rel > #node and string.sub(rel, #node + 1, #node + 1) == '/' and string.sub(rel, 1, #node) == node
        end
        local function splitRecord(rec)
          local slash = string.find(rec, '/', 1, true)
          return string.sub(rec, 1, slash - 1), string.sub(rec, slash + 1)
        end
        local function publish(paths)
          if #paths == 0 then return end
          local ver = redis.call('INCR', P .. 'ver')
          redis.call('PUBLISH', P .. 'changes', ver .. '\n' .. table.concat(paths, '\n'))
        end
        local function forget(rec, owner)
          local col, key = splitRecord(rec)
          redis.call('ZREM', P .. 'col:' .. col, key)
          if owner then redis.call('SREM', P .. 'own:' .. owner, rec) end
        end
        local function dropRecordsOf(sid, paths)
          local own = P .. 'own:' .. sid
          for _, rec in ipairs(redis.call('SMEMBERS', own)) do
            local key = P .. 'rec:' .. rec
            local o = redis.call('HGET', key, 'o')
            if o == sid or o == false then
              if o == sid then redis.call('DEL', key) end
              forget(rec, nil)
              paths[#paths + 1] = rec
            end
          end
          redis.call('DEL', own, P .. 's:' .. sid)
          redis.call('ZREM', P .. 'sessions', sid)
        end
        local function sweep(now)
          local paths = {}
          for _, d in ipairs(redis.call('ZRANGEBYSCORE', P .. 'sessions', '-inf', '(' .. now, 'LIMIT', 0, 50)) do
            dropRecordsOf(d, paths)
          end
          publish(paths)
        end

        """;

    /// <summary>ARGV: prefix, session, secret, lease ms. Answers the server's time in ms.</summary>
    public const string Connect = Library + """
        local sid, lease = ARGV[2], tonumber(ARGV[4])
        local now = nowMs()
        redis.call('SET', P .. 's:' .. sid, redis.sha1hex(ARGV[3]), 'PX', lease)
        redis.call('ZADD', P .. 'sessions', now + lease, sid)
        sweep(now)
        return now
        """;

    /// <summary>ARGV: prefix, session, secret, lease ms. "ok", or "lost" when the session lapsed.</summary>
    public const string Renew = Library + """
        local sid, lease = ARGV[2], tonumber(ARGV[4])
        local now = nowMs()
        sweep(now)
        if not authentic('s:' .. sid, ARGV[3]) then return 'lost' end
        redis.call('PEXPIRE', P .. 's:' .. sid, lease)
        redis.call('ZADD', P .. 'sessions', now + lease, sid)
        local own = P .. 'own:' .. sid
        for _, rec in ipairs(redis.call('SMEMBERS', own)) do
          local key = P .. 'rec:' .. rec
          if redis.call('HGET', key, 'o') == sid then redis.call('PEXPIRE', key, lease) else redis.call('SREM', own, rec) end
        end
        redis.call('PEXPIRE', own, lease * 3)
        return 'ok'
        """;

    /// <summary>ARGV: prefix, session, secret. The session's records go now.</summary>
    public const string End = Library + """
        local sid = ARGV[2]
        if not authentic('s:' .. sid, ARGV[3]) then return 'lost' end
        local paths = {}
        dropRecordsOf(sid, paths)
        publish(paths)
        return 'ok'
        """;

    /// <summary>ARGV: prefix, path segments as JSON, most records. Answers the version, then path and stored value pairs.</summary>
    public const string Read = Library + """
        local path, limit = cjson.decode(ARGV[2]), tonumber(ARGV[3])
        local out = { redis.call('GET', P .. 'ver') or '0' }
        local count = 0
        local function readRecord(rec, rel)
          local flat = redis.call('HGETALL', P .. 'rec:' .. rec)
          if #flat == 0 then return false end
          for i = 1, #flat, 2 do
            local f = flat[i]
            if string.sub(f, 1, 2) == 'v:' then
              local k = string.sub(f, 3)
              if atOrUnder(k, rel) then
                out[#out + 1] = (k == '' and rec) or (rec .. '/' .. k)
                out[#out + 1] = flat[i + 1]
              end
            end
          end
          return true
        end
        local function readCollection(col)
          for _, n in ipairs(redis.call('ZRANGE', P .. 'col:' .. col, 0, -1)) do
            if count >= limit then return end
            if readRecord(col .. '/' .. n, '') then count = count + 1 else redis.call('ZREM', P .. 'col:' .. col, n) end
          end
        end
        if #path == 0 then
          for _, col in ipairs(redis.call('SMEMBERS', P .. 'cols')) do readCollection(col) end
        elseif #path == 1 then
          readCollection(path[1])
        else
          readRecord(path[1] .. '/' .. path[2], table.concat(path, '/', 3))
        end
        return out
        """;

    /// <summary>
    /// ARGV: prefix, session, secret, the plan as JSON {c: conditions [record, path, stored or false],
    /// w: writes [record, path, [[path, stored]...]] (no values deletes), k: claimable [record, path],
    /// h: shared records, p: changed paths}. Answers "ok", "cond", "refused" or "lost".
    /// </summary>
    public const string Update = Library + """
        local sid = ARGV[2]
        if not authentic('s:' .. sid, ARGV[3]) then return 'lost' end
        local req = cjson.decode(ARGV[4])
        local cache = {}
        local function load(rec)
          local r = cache[rec]
          if r ~= nil then return r end
          local flat = redis.call('HGETALL', P .. 'rec:' .. rec)
          if #flat == 0 then cache[rec] = false return false end
          r = { owner = '', shared = false, members = {}, leaves = {} }
          for i = 1, #flat, 2 do
            local f, v = flat[i], flat[i + 1]
            local kind = string.sub(f, 1, 2)
            if f == 'o' then r.owner = v
            elseif f == 'h' then r.shared = true
            elseif kind == 'm:' then r.members[string.sub(f, 3)] = true
            elseif kind == 'v:' or kind == 'w:' then
              local rel = string.sub(f, 3)
              local leaf = r.leaves[rel] or {}
              if kind == 'v:' then leaf.v = v else leaf.w = v end
              r.leaves[rel] = leaf
            end
          end
          cache[rec] = r
          return r
        end
        local function affected(r, rel)
          local out = {}
          for k, _ in pairs(r.leaves) do
            if atOrUnder(k, rel) or (k ~= rel and atOrUnder(rel, k)) then out[#out + 1] = k end
          end
          return out
        end
        for _, c in ipairs(req.c) do
          local r = load(c[1])
          if c[3] == false then
            if r then for k, _ in pairs(r.leaves) do if atOrUnder(k, c[2]) then return 'cond' end end end
          else
            if not r then return 'cond' end
            local leaf = r.leaves[c[2]]
            if not leaf or leaf.v ~= c[3] then return 'cond' end
          end
        end
        local conditional = #req.c > 0
        local creating = {}
        for _, w in ipairs(req.w) do
          local rec, rel, leaves = w[1], w[2], w[3]
          local r = load(rec)
          if r then
            local isOwner = r.owner == sid
            if #leaves == 0 then
              if rel == '' then
                if not (isOwner or (r.shared and r.members[sid])) then return 'refused' end
              elseif not isOwner then
                for _, k in ipairs(affected(r, rel)) do if r.leaves[k].w ~= sid then return 'refused' end end
              end
            else
              local writes = {}
              for _, l in ipairs(leaves) do writes[l[1]] = true end
              for _, k in ipairs(affected(r, rel)) do
                local o = r.leaves[k].w
                if o ~= sid and not (o == '' and conditional and writes[k]) then return 'refused' end
              end
              if not isOwner then
                for _, l in ipairs(leaves) do if not r.leaves[l[1]] then return 'refused' end end
              end
            end
          elseif #leaves > 0 then
            creating[rec] = true
          end
        end
        for _, k in ipairs(req.k) do
          local r = load(k[1])
          if not creating[k[1]] and (not r or r.owner ~= sid) then return 'refused' end
        end
        for _, rec in ipairs(req.h) do
          local r = load(rec)
          if not creating[rec] and (not r or r.owner ~= sid) then return 'refused' end
        end

        local lease = redis.call('PTTL', P .. 's:' .. sid)
        local function drop(rec, r)
          redis.call('DEL', P .. 'rec:' .. rec)
          forget(rec, r.owner)
          cache[rec] = false
        end
        for _, w in ipairs(req.w) do
          local rec, rel, leaves = w[1], w[2], w[3]
          local key = P .. 'rec:' .. rec
          local r = load(rec)
          if not r and #leaves > 0 then
            r = { owner = sid, shared = false, members = {}, leaves = {} }
            cache[rec] = r
            redis.call('HSET', key, 'o', sid)
            redis.call('PEXPIRE', key, lease)
            redis.call('SADD', P .. 'own:' .. sid, rec)
            local col, name = splitRecord(rec)
            redis.call('ZADD', P .. 'col:' .. col, 0, name)
            redis.call('SADD', P .. 'cols', col)
          end
          if r then
            if #leaves == 0 and rel == '' then
              drop(rec, r)
            else
              local previous = {}
              for _, k in ipairs(affected(r, rel)) do
                previous[k] = r.leaves[k].w
                r.leaves[k] = nil
                redis.call('HDEL', key, 'v:' .. k, 'w:' .. k)
              end
              for _, l in ipairs(leaves) do
                local o = previous[l[1]]
                if o == '' then
                  if sid ~= r.owner then
                    r.members[sid] = true
                    redis.call('HSET', key, 'm:' .. sid, '1')
                  end
                  o = sid
                end
                if o == nil then o = sid end
                r.leaves[l[1]] = { v = l[2], w = o }
                redis.call('HSET', key, 'v:' .. l[1], l[2], 'w:' .. l[1], o)
              end
              if next(r.leaves) == nil then drop(rec, r) end
            end
          end
        end
        for _, k in ipairs(req.k) do
          local r = load(k[1])
          if r and r.leaves[k[2]] then
            r.leaves[k[2]].w = ''
            redis.call('HSET', P .. 'rec:' .. k[1], 'w:' .. k[2], '')
          end
        end
        for _, rec in ipairs(req.h) do
          if load(rec) then redis.call('HSET', P .. 'rec:' .. rec, 'h', '1') end
        end
        publish(req.p)
        return 'ok'
        """;
}
