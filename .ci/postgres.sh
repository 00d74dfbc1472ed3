# Sourced by .ci/run: starts a throw-away PostgreSQL server for the leaderboard server's tests and exports
# FRUITFALL_TEST_POSTGRES with its connection string. The server listens on a Unix socket in a temporary folder
# only (no TCP port, so nothing can clash with it) and is stopped when the script exits.
start_test_postgres() {
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  if [ -z "$bin" ] || [ ! -x "$bin/initdb" ]; then
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    export DEBIAN_FRONTEND=noninteractive
    $sudo apt-get install -y --no-install-recommends postgresql || { $sudo apt-get update && $sudo apt-get install -y --no-install-recommends postgresql; }
    bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
  fi
  PG_TEST_DIR=$(mktemp -d /tmp/fruitfall-pg.XXXXXX)
  # PostgreSQL refuses to run as root: as root, the server runs as the postgres user the package made.
  local as=()
  if [ "$(id -u)" -eq 0 ]; then
    chown postgres "$PG_TEST_DIR"
    as=(runuser -u postgres --)
  fi
  "${as[@]}" "$bin/initdb" -D "$PG_TEST_DIR/data" -U postgres -A trust --no-sync >"$PG_TEST_DIR/initdb.log" 2>&1 \
    || { cat "$PG_TEST_DIR/initdb.log"; return 1; }
  "${as[@]}" "$bin/pg_ctl" -D "$PG_TEST_DIR/data" -l "$PG_TEST_DIR/server.log" -w -t 60 \
    -o "-k $PG_TEST_DIR -c listen_addresses='' -c fsync=off -c max_connections=200" start >/dev/null \
    || { cat "$PG_TEST_DIR/server.log"; return 1; }
  PG_TEST_BIN=$bin
  PG_TEST_AS=("${as[@]}")
  trap stop_test_postgres EXIT
  export FRUITFALL_TEST_POSTGRES="Host=$PG_TEST_DIR;Username=postgres;Database=postgres;Maximum Pool Size=60"
  echo "PostgreSQL for the tests: socket in $PG_TEST_DIR"
}

stop_test_postgres() {
  [ -n "${PG_TEST_DIR:-}" ] || return 0
  "${PG_TEST_AS[@]}" "$PG_TEST_BIN/pg_ctl" -D "$PG_TEST_DIR/data" -m fast -w stop >/dev/null 2>&1 || true
  rm -rf "$PG_TEST_DIR"
  PG_TEST_DIR=""
}
